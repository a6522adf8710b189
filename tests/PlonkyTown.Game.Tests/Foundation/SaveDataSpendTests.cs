/*
 * Checks what a write to a SaveData currency property does beyond storing the number: the spend
 * report to DailyTasks.Manager, the update event and the log line. The theory runs one scenario
 * for four currencies, with Read and Write turning the enum value into the matching static
 * property. RecordingDailyTasks takes the manager's place and reads the balance back in the middle
 * of a write, which makes the order of steps visible. The counters outside the enum are written
 * directly and checked by the events they raise.
 */
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Foundation;

public sealed class SaveDataSpendTests : FoundationFixture
{
    public enum Currency
    {
        Coins,
        RampageJuices,
        DNA,
        Tokens,
    }

    public static TheoryData<Currency, int, DailyTasks.TaskType?, int> Spends
    {
        get
        {
            // The test starts from a balance of 500, so 300 is a spend of 200 and must be
            // reported. A rise to 700 and a rewrite of 500 are not spends, hence the null task.
            var rows = new TheoryData<Currency, int, DailyTasks.TaskType?, int>();
            (Currency, DailyTasks.TaskType)[] currencies =
            [
                (Currency.Coins, DailyTasks.TaskType.CoinsUse),
                (Currency.RampageJuices, DailyTasks.TaskType.RampageJuiceUse),
                (Currency.DNA, DailyTasks.TaskType.DnaUse),
                (Currency.Tokens, DailyTasks.TaskType.TokensUse),
            ];
            foreach (var (currency, task) in currencies)
            {
                rows.Add(currency, 300, task, 200);
                rows.Add(currency, 700, null, 0);
                rows.Add(currency, 500, null, 0);
            }

            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Spends))]
    public void Spending_IsReportedBeforeTheWrite_ThenTheEventIsRaised(
        Currency currency, int newValue, DailyTasks.TaskType? reportedTask, int reportedAmount)
    {
        // The opening balance is written before the recorder and handlers are attached, so this
        // write leaves no trace in either list.
        Write(currency, 500);
        var tasks = new RecordingDailyTasks(() => Read(currency));
        DailyTasks.Manager = tasks;
        var events = new List<string>();
        SaveData.CurrencyUpdated += () => events.Add("CurrencyUpdated");
        SaveData.DNAUpdated += () => events.Add("DNAUpdated");
        SaveData.TokensUpdated += () => events.Add("TokensUpdated");

        Write(currency, newValue);

        Assert.Equal(newValue, Read(currency));
        if (reportedTask is { } task)
        {
            // The third value shows the order: writing 300 reports 500 - 300 = 200 while the
            // property still reads 500.
            Assert.Equal([(task, reportedAmount, 500)], tasks.Reports);
        }
        else
        {
            Assert.Empty(tasks.Reports);
        }

        // The expected events depend on the currency alone, so a gain or an unchanged value must
        // raise them too. RampageJuices raises none of the three events subscribed above.
        string[] expectedEvents = currency switch
        {
            Currency.Coins => ["CurrencyUpdated"],
            Currency.DNA => ["DNAUpdated"],
            Currency.Tokens => ["TokensUpdated"],
            _ => [],
        };
        Assert.Equal(expectedEvents, events);
    }

    [Fact]
    public void Spending_WithNoSpendCounter_StillWritesAndLogsOnce()
    {
        SaveData.Coins = 500;
        // Going from 500 to 120 gives the 380 in the log text. No daily task manager is installed
        // in this test, and the spend must still be stored.
        SaveData.Coins = 120;
        Assert.Equal(120, SaveData.Coins);
        Assert.Equal(1, LogLines.Count("SaveData:: no spend counter; 380 Coins spent"));
    }

    [Fact]
    public void CounterEvents_FireOnEveryWrite_HeroRevivesAsAConsumable()
    {
        var fired = new List<string>();
        SaveData.RevivesUpdated += () => fired.Add("Revives");
        SaveData.RubiesUpdated += () => fired.Add("Rubies");
        SaveData.KaijuConsumablesUpdated += () => fired.Add("Consumables");
        SaveData.KaijuModeAttackTwoUpdated += () => fired.Add("AttackTwo");

        // Writing 0 counts as a write like the others and must raise its event.
        SaveData.Revives = 0;
        SaveData.Rubies = 3;
        SaveData.KaijuModeRampages = 1;
        SaveData.KaijuModeRevives = 4;
        SaveData.KaijuModePowerAttackTwoUnlocked = true;

        // A hero revive is a consumable like the rest: its "Owned:" texts follow the same event.
        Assert.Equal(["Revives", "Rubies", "Consumables", "Consumables", "AttackTwo"], fired);
        Assert.Equal(1, Store.GetInt("KaijuModePowerAttackTwoUnlocked"));
    }

    /// <summary>
    /// Tokens is served by the default arm here and in Write, so a new currency needs its own arm
    /// in both.
    /// </summary>
    private static int Read(Currency currency) => currency switch
    {
        Currency.Coins => SaveData.Coins,
        Currency.RampageJuices => SaveData.RampageJuices,
        Currency.DNA => SaveData.DNA,
        _ => SaveData.Tokens,
    };

    private static void Write(Currency currency, int value)
    {
        switch (currency)
        {
            case Currency.Coins:
                SaveData.Coins = value;
                break;
            case Currency.RampageJuices:
                SaveData.RampageJuices = value;
                break;
            case Currency.DNA:
                SaveData.DNA = value;
                break;
            default:
                SaveData.Tokens = value;
                break;
        }
    }

    /// <summary>Records each report with the currency's value at that moment.</summary>
    private sealed class RecordingDailyTasks(Func<int> currencyNow) : DailyTasks
    {
        public List<(TaskType Task, int Amount, int ValueWhenReported)> Reports { get; } = [];

        /// <summary>
        /// The balance is read inside the call, not when the test later looks at the list, so it is
        /// the value at the moment of the report.
        /// </summary>
        public override void SetProgress(TaskType type, int amount) => Reports.Add((type, amount, currencyNow()));
    }
}
