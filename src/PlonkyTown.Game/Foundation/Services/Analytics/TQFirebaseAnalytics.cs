/*
 * Holds analytics events until the service is ready and then passes them on. LogEvent and
 * LogPaidAdImpression each wrap their values in an AnalyticsEvent for SendOrQueue, which sends or
 * queues it depending on setUp. TQFirebaseInterface calls OnSetUp when the dependency check
 * succeeds; if the check fails, events stay in the queue. Page views and user properties bypass
 * the queue. Nothing here locks, so calls belong on one thread.
 */
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>
/// The analytics facade. Until the service is set up, events wait in a queue (page views are dropped); the set-up
/// sends them in order before anything sent later.
/// </summary>
public sealed class TQFirebaseAnalytics
{
    /// <summary>Events kept before set-up; beyond this the oldest go.</summary>
    public const int MaxQueuedEvents = 1000;

    public const string PageViewEvent = "screen_view";
    public const string PageNameParameter = "screen_name";
    public const string PaidImpressionEvent = "paid_ad_impression";

    private readonly Queue<AnalyticsEvent> analyticsQueue = new();
    private readonly IAnalyticsService service;
    private readonly Logger log;
    private readonly bool verbose;
    private bool setUp;
    private bool droppedOne;

    internal TQFirebaseAnalytics(IAnalyticsService service, Logger log, bool verbose)
    {
        this.service = service;
        this.log = log;
        this.verbose = verbose;
    }

    public int QueuedCount => analyticsQueue.Count;

    /// <summary>The event <paramref name="category"/> with one text parameter.</summary>
    public void LogEvent(string category, string paramName, string paramValue) =>
        SendOrQueue(new AnalyticsEvent(category, paramName, paramValue, null, AnalyticsEventForm.Text));

    /// <summary>A page view; before set-up it is lost.</summary>
    public void LogPageView(string pageName)
    {
        if (setUp)
        {
            service.LogEvent(PageViewEvent, [new AnalyticsParameter(PageNameParameter, pageName)]);
        }
    }

    /// <summary>
    /// The two text fields stay empty because Send reads only the list for this form. The precision
    /// is widened to long, so both whole numbers in the list have the same type.
    /// </summary>
    public void LogPaidAdImpression(string adSource, string adUnitId, string currency, double value, long valueMicros, int precision) =>
        SendOrQueue(new AnalyticsEvent(PaidImpressionEvent, string.Empty, string.Empty,
        [
            new AnalyticsParameter("valuemicros", valueMicros),
            new AnalyticsParameter("value", value),
            new AnalyticsParameter("currency", currency),
            new AnalyticsParameter("precision", (long)precision),
            new AnalyticsParameter("adunitid", adUnitId),
            new AnalyticsParameter("network", adSource),
        ],
        AnalyticsEventForm.Parameters));

    /// <summary>
    /// There is no setUp check here, so the caller must wait for set-up itself; TQFirebaseInterface
    /// calls this only after OnSetUp.
    /// </summary>
    internal void SetUserProperty(string name, string value) => service.SetUserProperty(name, value);

    /// <summary>The service is set up: what waited goes first, in order.</summary>
    internal void OnSetUp()
    {
        // Set before the loop: from here on SendOrQueue adds nothing to the queue, so the loop
        // ends even if sending an event causes another to be logged.
        setUp = true;
        while (analyticsQueue.Count > 0)
        {
            Send(analyticsQueue.Dequeue());
        }
    }

    private void SendOrQueue(AnalyticsEvent analyticsEvent)
    {
        if (setUp)
        {
            Send(analyticsEvent);
            return;
        }

        if (verbose)
        {
            log.Info("TQFirebaseManager: Analytics: Not set up. Queueing event [" + analyticsEvent.Category + "]");
        }

        // Making room before adding keeps the count at the limit: with 1000 waiting, event 1001
        // pushes out event 1.
        if (analyticsQueue.Count >= MaxQueuedEvents)
        {
            analyticsQueue.Dequeue();
            // Only the first drop is logged, so a long wait does not fill the log with one warning
            // per event.
            if (!droppedOne)
            {
                droppedOne = true;
                log.Warning($"TQFirebaseManager:: Analytics: more than {MaxQueuedEvents} events before set-up; dropping the oldest");
            }
        }

        analyticsQueue.Enqueue(analyticsEvent);
    }

    private void Send(AnalyticsEvent analyticsEvent)
    {
        // The form decides which fields count. A text event with category Run, name Complete and
        // value 5 is sent as Run with the single parameter Complete=5.
        if (analyticsEvent.Form == AnalyticsEventForm.Parameters)
        {
            // An event of this form without a list is still sent, with no parameters.
            service.LogEvent(analyticsEvent.Category, analyticsEvent.Parameters ?? []);
        }
        else
        {
            service.LogEvent(analyticsEvent.Category, [new AnalyticsParameter(analyticsEvent.ParamName, analyticsEvent.ParamValue)]);
        }
    }
}
