namespace PlonkyTown.Game.Foundation.Tuning;

/// <summary>
/// Where the tuning table's values come from once the remote-configuration wrapper has installed itself in
/// <see cref="TQRemoteConfigData.Remote"/>. Before that, every value is the table's built-in default.
/// </summary>
public interface IRemoteConfigSource
{
    /// <summary>The value of a <see cref="RemoteConfigType"/> number (its key is <c>ConfigKeys[number]</c>).</summary>
    RemoteConfigDataFile GetValue(int number);
}
