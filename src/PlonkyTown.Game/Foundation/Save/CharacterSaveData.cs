
namespace PlonkyTown.Game.Foundation.Save;

/// <summary>One monster's upgrade levels, under keys made of its reference name and the stat (no separator).</summary>
public sealed class CharacterSaveData
{
    /// <summary>The top upgrade level of a stat; the tuning tables hold one entry per level from 0 to it.</summary>
    public const int MaxLevel = 7;

    public string characterReference = string.Empty;
    /// <summary>
    /// Set once all the slots exist; the properties check their slot, not this flag.
    /// </summary>
    public bool initialised;

    private TQSaveInt? previewed;
    private TQSaveInt? rampage;
    private TQSaveInt? speed;
    private TQSaveInt? strength;
    private TQSaveInt? recovery;
    private TQSaveInt? defence;

    public int rampageLevel { get => Level(rampage).Value; set => Level(rampage).Value = value; }

    public int speedLevel { get => Level(speed).Value; set => Level(speed).Value = value; }

    public int strengthLevel { get => Level(strength).Value; set => Level(strength).Value = value; }

    public int recoveryLevel { get => Level(recovery).Value; set => Level(recovery).Value = value; }

    public int defenceLevel { get => Level(defence).Value; set => Level(defence).Value = value; }

    /// <summary>Nothing in the game writes this key; it reads false unless the store already holds a value.</summary>
    public bool monsterPreviewed => Level(previewed).Value != 0;

    public void InitialiseCharacterData(string characterReference)
    {
        this.characterReference = characterReference;
        previewed = new TQSaveInt("Previewed " + characterReference, 0);
        rampage = new TQSaveInt(characterReference + "RampageLevel", 0, 0, MaxLevel);
        speed = new TQSaveInt(characterReference + "SpeedLevel", 0, 0, MaxLevel);
        strength = new TQSaveInt(characterReference + "StrengthLevel", 0, 0, MaxLevel);
        recovery = new TQSaveInt(characterReference + "RecoveryLevel", 0, 0, MaxLevel);
        defence = new TQSaveInt(characterReference + "DefenceLevel", 0, 0, MaxLevel);
        initialised = true;
    }

    private TQSaveInt Level(TQSaveInt? value) =>
        value ?? throw new InvalidOperationException($"CharacterSaveData:: '{characterReference}' read before InitialiseCharacterData");
}
