// Stand-in until the foundation branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

/// <summary>
/// Reads and writes one character's levels straight from the engine's store, caching nothing. The
/// key is the reference followed by a suffix, so "Rex" keeps its speed under "RexSpeedLevel"; a
/// missing key reads as 0.
/// </summary>
public sealed class CharacterSaveData
{
    public bool initialised;
    private string characterReference = string.Empty;

    public int rampageLevel { get => Get("RampageLevel"); set => Set("RampageLevel", value); }

    public int speedLevel { get => Get("SpeedLevel"); set => Set("SpeedLevel", value); }

    public int strengthLevel { get => Get("StrengthLevel"); set => Set("StrengthLevel", value); }

    public int recoveryLevel { get => Get("RecoveryLevel"); set => Set("RecoveryLevel", value); }

    public int defenceLevel { get => Get("DefenceLevel"); set => Set("DefenceLevel", value); }

    /// <summary>
    /// Here the prefix comes before the reference, and any non-zero value counts as previewed.
    /// </summary>
    public bool monsterPreviewed => EngineRuntime.Current.Store.GetInt("Previewed " + characterReference, 0) != 0;

    /// <summary>
    /// Call before using the levels, since the reference is part of each key. A later call switches
    /// to another character's values and copies nothing.
    /// </summary>
    public void InitialiseCharacterData(string reference)
    {
        characterReference = reference;
        initialised = true;
    }

    private int Get(string suffix) => EngineRuntime.Current.Store.GetInt(characterReference + suffix, 0);

    private void Set(string suffix, int value) => EngineRuntime.Current.Store.SetInt(characterReference + suffix, value);
}
