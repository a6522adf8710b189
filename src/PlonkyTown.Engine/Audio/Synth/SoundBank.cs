using System.Collections.Concurrent;

namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>
/// Rendered clips by recipe (and seed), each made once. Recipes are matched by reference, so keep them in static
/// fields. Clips never change, so the one <see cref="Shared"/> bank serves every engine in the process, tests
/// included, and a second engine starts without rendering anything again.
/// </summary>
public sealed class SoundBank
{
    private readonly ConcurrentDictionary<Key, Lazy<AudioClip>> clips = new();

    public static SoundBank Shared { get; } = new();

    public int Count => clips.Count;

    public AudioClip Get(AudioRecipe recipe) => Get(recipe, recipe.Seed);

    public AudioClip Get(AudioRecipe recipe, int seed)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        return clips.GetOrAdd(new Key(recipe, seed), static k => new Lazy<AudioClip>(() => k.Recipe.Render(k.Seed))).Value;
    }

    /// <summary><paramref name="count"/> variations of a recipe (seeds counting up from its own): a clip list to pick from.</summary>
    public AudioClip[] GetVariants(AudioRecipe recipe, int count)
    {
        var result = new AudioClip[count];
        for (var i = 0; i < count; i++)
        {
            result[i] = Get(recipe, recipe.Seed + i);
        }

        return result;
    }

    /// <summary>Renders every recipe not yet in the bank, on all cores; call it once at start-up.</summary>
    public void RenderAll(IReadOnlyList<AudioRecipe> recipes)
    {
        Parallel.For(0, recipes.Count, i => Get(recipes[i]));
    }

    private readonly struct Key(AudioRecipe recipe, int seed) : IEquatable<Key>
    {
        public AudioRecipe Recipe { get; } = recipe;

        public int Seed { get; } = seed;

        public bool Equals(Key other) => ReferenceEquals(Recipe, other.Recipe) && Seed == other.Seed;

        public override bool Equals(object? obj) => obj is Key other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Recipe), Seed);
    }
}
