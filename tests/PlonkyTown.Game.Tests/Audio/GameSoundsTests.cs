/*
 * Renders the synthesised sounds and checks that they reach the audio manager and are usable as
 * clips. One test assigns them to an AudioManager and walks its public fields by reflection, so a
 * newly added clip field is covered without editing the test. The other fetches each recipe's clip
 * from the shared sound bank and measures its samples.
 */
using System.Reflection;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Sound;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.GameTests.Services;

namespace PlonkyTown.GameTests.Audio;

public sealed class GameSoundsTests : ServicesFixture
{
    [Fact]
    public void EveryClipAndClipList_OfTheAudioManager_IsGiven()
    {
        GameSounds.RenderAll();
        Runtime.MakeCurrent();
        var audio = new SceneObject("Audio").AddComponent<AudioManager>();

        GameSounds.Assign(audio);

        var fields = typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance);
        Assert.All(fields.Where(f => f.FieldType == typeof(AudioClip)), f => Assert.True(f.GetValue(audio) is AudioClip, f.Name));
        Assert.All(fields.Where(f => f.FieldType == typeof(List<AudioClip>)), f => Assert.NotEmpty((List<AudioClip>)f.GetValue(audio)!));
        Assert.Equal(2, audio.heliodorPowerAttackOne.Count);
        Assert.Equal(2, audio.heliodorPowerAttackTwo.Count);
        Assert.Equal(3, audio.heliodorPowerAttackThree.Count);
        // Duplicates are dropped before counting, so repeating one clip to fill the list would
        // fail.
        Assert.Equal(HeroSounds.Variations, audio.kaijuAttacks.Distinct().Count());
    }

    [Fact]
    public void EveryRecipe_RendersAShortClean_Clip()
    {
        GameSounds.RenderAll();

        foreach (var recipe in GameSounds.All)
        {
            var clip = Engine.Audio.Synth.SoundBank.Shared.Get(recipe);
            var samples = clip.Samples;
            var peak = 0f;
            foreach (var s in samples)
            {
                Assert.True(float.IsFinite(s), recipe.Name);
                peak = MathF.Max(peak, MathF.Abs(s));
            }

            // The lower bound rejects near-silent clips, the upper one samples beyond full scale.
            Assert.InRange(peak, 0.2f, 1f);
            Assert.InRange(clip.Length, 0.02f, recipe.IsLoop ? 20f : 3f);
        }
    }
}
