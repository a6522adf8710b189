/*
 * Polls three configurable letter keys each Update to request a numbered PNG capture, flip the
 * listed menus, or toggle a repeating capture routine. Start must run first: it makes the folder,
 * loads the index from the save and parses the keys. Manual and repeated captures both go through
 * TakeScreenshot and share the index, which OnDisable writes back to the save.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Foundation.Debug;

/// <summary>
/// The developer's screenshot keys: one takes a screenshot, one shows or hides the menus, one starts or stops
/// taking one every few seconds. Screenshots go to "Screenshots" in the data folder, numbered on from the save.
/// </summary>
public sealed class ScreenShotUtility : Component, IUpdatable
{
    public const string FolderName = "Screenshots";

    public List<SceneObject> menus = [];
    public float autoScreenshotWaitTime_Seconds = 1f;
    public char takeScreenshotKey = 'A';
    public char active_InActiveMenusKey = 'Q';
    public char autoScreenshotKey = 'Z';

    public bool autoScreenshotRunning;
    public int index;

    private Key takeKey;
    private Key menusKey;
    private Key autoKey;
    private char parsedTake;
    private char parsedMenus;
    private char parsedAuto;
    /// <summary>
    /// Stays null until Start has made the folder, so a non-null value means captures have
    /// somewhere to go.
    /// </summary>
    private DataFiles? files;

    /// <summary>Captures the screen into the first numbered file name not taken yet, from the current index on.</summary>
    public void TakeScreenshot()
    {
        if (files is null)
        {
            Runtime.Log.Warning("ScreenShotUtility:: there is no data folder to write screenshots to");
            return;
        }

        // The index moves only past names already on disk. With index 4 and files 4 and 5 present,
        // it stops at 6 and requests Screenshot-6.png.
        while (files.Exists(NameOf(index)))
        {
            index++;
        }

        Runtime.Platform.RequestScreenCapture(files.PathOf(NameOf(index)));
    }

    public void Update()
    {
        // The key letters are public and can change at run time, so they are compared with the
        // last parsed ones and converted again only on a difference.
        if (takeScreenshotKey != parsedTake || active_InActiveMenusKey != parsedMenus || autoScreenshotKey != parsedAuto)
        {
            ParseKeys();
        }

        var input = Runtime.Input;
        if (input.GetKeyDown(takeKey))
        {
            TakeScreenshot();
        }

        if (input.GetKeyDown(menusKey))
        {
            // Each menu flips from its own state, so a mixed set swaps rather than becoming
            // uniform.
            for (var i = 0; i < menus.Count; i++)
            {
                menus[i].SetActive(!menus[i].ActiveInHierarchy);
            }
        }

        if (input.GetKeyDown(autoKey))
        {
            autoScreenshotRunning = !autoScreenshotRunning;
            StartRoutine(AutoScreenshots());
        }
    }

    protected override void Start()
    {
        if (Runtime.Platform.Files is { } data)
        {
            try
            {
                data.MakeFolder(FolderName);
                // Assigned only after MakeFolder succeeds; on a caught failure it stays null and
                // TakeScreenshot just warns.
                files = data;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Runtime.Log.Error($"ScreenShotUtility:: cannot make {data.PathOf(FolderName)}: {e.Message}");
            }
        }

        index = SaveData.ScreenshotIndex;
        ParseKeys();
    }

    protected override void OnDisable() => SaveData.ScreenshotIndex = index;

    /// <summary>A letter names the key of that letter; anything else leaves the key unbound.</summary>
    private static Key KeyOf(char letter)
    {
        var upper = char.ToUpperInvariant(letter);
        // Relies on the letter keys being consecutive in Key: 'q' becomes 'Q', which gives Key.A +
        // 16.
        return upper is >= 'A' and <= 'Z' ? Key.A + (upper - 'A') : Key.None;
    }

    private void ParseKeys()
    {
        takeKey = KeyOf(takeScreenshotKey);
        menusKey = KeyOf(active_InActiveMenusKey);
        autoKey = KeyOf(autoScreenshotKey);
        parsedTake = takeScreenshotKey;
        parsedMenus = active_InActiveMenusKey;
        parsedAuto = autoScreenshotKey;
    }

    private static string NameOf(int number) =>
        FolderName + "/Screenshot-" + number.ToString(CultureInfo.InvariantCulture) + ".png";

    private IEnumerable<Wait?> AutoScreenshots()
    {
        // The interval is read once per routine, so a changed wait time applies from the next
        // start.
        var wait = Wait.RealSeconds(autoScreenshotWaitTime_Seconds);
        while (autoScreenshotRunning)
        {
            TakeScreenshot();
            yield return wait;
        }
    }
}
