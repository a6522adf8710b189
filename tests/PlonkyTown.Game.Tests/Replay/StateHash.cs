using System.Numerics;

namespace PlonkyTown.GameTests.Replay;

/// <summary>
/// FNV-1a over the exact bits of what a run is made of, so that any change of play, however small, shows. With a
/// trace, each value is also written out as a line, so two runs that part can be compared value by value.
/// </summary>
internal struct StateHash(TextWriter? trace)
{
    private const ulong Prime = 1099511628211UL;

    public ulong Value { get; private set; } = 14695981039346656037UL;

    public void Add(ulong value)
    {
        var hash = Value;
        for (var i = 0; i < 8; i++)
        {
            hash = (hash ^ (value & 0xFF)) * Prime;
            value >>= 8;
        }

        Value = hash;
    }

    public void Add(long value) => Add(unchecked((ulong)value));

    public void Add(int value) => Add(unchecked((ulong)(uint)value));

    public void Add(bool value) => Add(value ? 1UL : 0UL);

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(double value) => Add(BitConverter.DoubleToUInt64Bits(value));

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(Quaternion value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
        Add(value.W);
    }

    public void Add(string value)
    {
        Add(value.Length);
        foreach (var c in value)
        {
            Add(c);
        }
    }

    /// <summary>A labelled line of the trace, when there is one (the values themselves go in with <c>Add</c>).</summary>
    public readonly void Note(string label, FormattableString values) =>
        trace?.WriteLine($"{label}: {FormattableString.Invariant(values)}");
}
