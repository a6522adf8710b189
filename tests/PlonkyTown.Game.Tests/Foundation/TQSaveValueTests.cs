/*
 * Tests the wrappers that keep single settings in a key-value store, by comparing what a wrapper
 * returns with the raw number or text under its key. A test seeds raw keys and reads them through
 * a wrapper, or writes through a wrapper and looks at the store. Reading back is done with a
 * second instance, because a loaded wrapper answers from memory and would hide what the store
 * holds.
 */
using PlonkyTown.Engine.Storage;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.GameTests.Foundation;

public sealed class TQSaveValueTests : FoundationFixture
{
    /// <summary>
    /// Second is declared first but has the larger number, so the enum test can tell declaration
    /// order from numeric order: falling back to the lowest value would give First.
    /// </summary>
    public enum Declared
    {
        Second = 2,
        First = 1,
    }

    [Fact]
    public void Int_ReadsStoreOnceThenServesMemory_UntilReset()
    {
        var coins = new TQSaveInt("TestCoins", 0);
        Assert.Equal(0, coins.Value);

        // Changed behind the value's back: a loaded value does not look again.
        Store.SetInt("TestCoins", 9);
        Assert.Equal(0, coins.Value);

        // Setting the value writes to the store at once, without SaveAll. The 7 stored afterwards
        // stays unseen until the reset drops the loaded state, and then the same object reads it.
        coins.Value = 5;
        Assert.Equal(5, Store.GetInt("TestCoins"));
        Store.SetInt("TestCoins", 7);
        Assert.Equal(5, coins.Value);

        TQSaveUtility.ResetTQSaveClasses();
        Assert.Equal(7, coins.Value);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, false, false)]
    public void Bool_IsTrueOnlyForAStoredOne(int? stored, bool defaultValue, bool expected)
    {
        // A null row leaves the key absent, so the default decides. Once a number is stored the
        // default no longer counts: 2 with a default of true still reads false.
        if (stored is { } value)
        {
            Store.SetInt("TestFlag", value);
        }

        Assert.Equal(expected, new TQSaveBool("TestFlag", defaultValue).Value);
    }

    [Fact]
    public void Bool_WritesOneOrZero()
    {
        var flag = new TQSaveBool("TestFlag", false) { Value = true };
        // The -1 fallback tells a written 0 from a key that was not written.
        Assert.Equal(1, Store.GetInt("TestFlag", -1));
        flag.Value = false;
        Assert.Equal(0, Store.GetInt("TestFlag", -1));
    }

    [Fact]
    public void DateTime_OlderLayout_IsReadWithDefaultsAndMovedToTheNewText()
    {
        var fallback = new DateTime(2019, 11, 23, 14, 30, 45, DateTimeKind.Utc);
        // Day 23 and the time 14:30:45 are not stored, so they come from the fallback. Reading
        // Value is enough to write the joined text and delete the old keys.
        Store.SetInt("LastSeenYear", 2020);
        Store.SetInt("LastSeenMonth", 5);

        var value = new TQSaveDateTime("LastSeen", fallback).Value;

        Assert.Equal(new DateTime(2020, 5, 23, 14, 30, 45), GameClockUtc(value));
        Assert.False(Store.HasKey("LastSeenYear"));
        Assert.False(Store.HasKey("LastSeenMonth"));
        Assert.Equal("2020:5:23:14:30:45", Store.GetString("LastSeenDate"));
    }

    [Fact]
    public void DateTime_Text_RoundTripsAndBadFieldsFallBackOneByOne()
    {
        var fallback = new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        new TQSaveDateTime("Stamp", fallback).Value = new DateTime(2026, 3, 2, 9, 8, 7, DateTimeKind.Utc);
        Assert.Equal("2026:3:2:9:8:7", Store.GetString("StampDate"));
        Assert.Equal(new DateTime(2026, 3, 2, 9, 8, 7), GameClockUtc(new TQSaveDateTime("Stamp", fallback).Value));

        // Fields are matched by position: 2026, day 2 and hour 9 are kept, x takes the fallback's
        // month 2, and the missing minute and second become 5 and 6.
        Store.SetString("StampDate", "2026:x:2:9");
        Assert.Equal(new DateTime(2026, 2, 2, 9, 5, 6), GameClockUtc(new TQSaveDateTime("Stamp", fallback).Value));
    }

    [Fact]
    public void List_EmptyElement_IsWrittenAsASpaceAndReadsBackAsOne()
    {
        new TQSaveList<string>("Names") { Value = ["rex", string.Empty, "mo"] };
        Assert.Equal("rex, ,mo", Store.GetString("Names"));
        Assert.Equal(["rex", " ", "mo"], new TQSaveList<string>("Names").Value);
    }

    [Fact]
    public void Array_Numbers_RoundTrip_AndAbsentKeyIsEmpty()
    {
        Assert.Empty(new TQSaveArray<float>("Weights").Value);
        new TQSaveArray<float>("Weights") { Value = [0.5f, 12f] };
        Assert.Equal("0.5,12", Store.GetString("Weights"));
        Assert.Equal([0.5f, 12f], new TQSaveArray<float>("Weights").Value);
    }

    [Theory]
    [InlineData(null, false, Declared.Second)]
    [InlineData("Bogus", false, Declared.Second)]
    [InlineData("1", false, Declared.Second)]
    [InlineData("First", false, Declared.First)]
    [InlineData(null, true, Declared.First)]
    public void Enum_NameItDoesNotKnow_ReadsTheFirstDeclaredMember(string? stored, bool withDefault, Declared expected)
    {
        if (stored is not null)
        {
            // The text "1" is the number of First but not its name, so it counts as unknown and
            // gives Second.
            Store.SetString("Mode", stored);
        }

        var value = withDefault ? new TQSaveEnum<Declared>("Mode", Declared.First) : new TQSaveEnum<Declared>("Mode");
        Assert.Equal(expected, value.Value);
    }

    [Fact]
    public void Class_IsKeptAsJson_AndBadJsonKeepsTheFreshObject()
    {
        new TQSaveClass<Box>("Box") { Value = new Box { Label = "crate", Count = 3 } };
        var read = new TQSaveClass<Box>("Box").Value;
        Assert.Equal(("crate", 3), (read.Label, read.Count));

        // Broken text must not throw: the caller gets a usable object with Count 0, and the
        // failure is logged once under the key.
        Store.SetString("Box", "{not json");
        Assert.Equal(0, new TQSaveClass<Box>("Box").Value.Count);
        Assert.Equal(1, LogLines.Count("TQSave:: Box"));
    }

    [Fact]
    public void SaveAll_FlushesTheStore()
    {
        new TQSaveInt("TestCoins", 0).Value = 3;
        Assert.True(((MemoryKeyValueStore)Store).IsDirty);
        TQSaveUtility.SaveAll();
        Assert.False(((MemoryKeyValueStore)Store).IsDirty);
    }

    // Values read back in local time of the engine clock; compare them in UTC, without a kind.
    private static DateTime GameClockUtc(DateTime local) =>
        DateTime.SpecifyKind(local - (Time.Now - Time.UtcNow), DateTimeKind.Unspecified);

    public sealed class Box
    {
        public string Label = string.Empty;
        public int Count;
    }
}
