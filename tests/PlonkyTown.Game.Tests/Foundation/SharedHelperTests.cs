/*
 * Pins the results of small shared helpers: number abbreviation, range checks, random draws around
 * a gap, collision masks, vector and colour maths, and list access. The tests are independent and
 * mostly compare fixed inputs with exact outputs. Vector3X.cachedVector and ColorX.cachedColour
 * are static and overwritten by some of the helpers, so they are checked straight after the call
 * that should have set them.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.GameTests.Foundation;

public sealed class SharedHelperTests : FoundationFixture
{
    /// <summary>
    /// The unit is chosen before rounding, so 999999 becomes 999.999K and shows as "1000K", not
    /// "1M". Two decimals are kept with halves rounded up (1.005M gives "1.01M"), trailing zeros
    /// are dropped, and -5000 stays unabbreviated.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(-5000L, "-5000")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1K")]
    [InlineData(1500L, "1.5K")]
    [InlineData(999999L, "1000K")]
    [InlineData(1234567L, "1.23M")]
    [InlineData(1005000L, "1.01M")]
    [InlineData(2147483647L, "2.15B")]
    [InlineData(2500000000000L, "2.5T")]
    [InlineData(4200000000000000L, "4.2Qa")]
    [InlineData(long.MaxValue, "9.22Qi")]
    public void ToCompressed_AbbreviatesByTheLargestUnit(long value, string expected)
    {
        Assert.Equal(expected, Utility.ToCompressed(value));
        // Values that fit an int also go through the int overload, which must give the same text.
        // 2147483647 is the largest that does.
        if (value is >= int.MinValue and <= int.MaxValue)
        {
            Assert.Equal(expected, Utility.ToCompressed((int)value));
        }
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(7f, true)]
    [InlineData(10f, false)]
    [InlineData(5.001f, true)]
    [InlineData(11f, false)]
    public void IsBetween_IsStrictAtBothEnds(float value, bool expected) =>
        Assert.Equal(expected, Utility.IsBetween(value, 5f, 10f));

    [Fact]
    public void RandomRangeGap_NeverReturnsAValueInsideTheGap_ButUsesTheWholeRangeAroundIt()
    {
        var draws = new List<float>();
        // If draws spread evenly over the 140 units outside the gap, a strip 0.1 wide gets about
        // 20000 × 0.1 / 140 = 14 of them. An empty strip at one of the four edges checked below is
        // then very unlikely.
        for (var i = 0; i < 20000; i++)
        {
            var value = TQUtility.RandomRangeGap(-100f, -30f, 30f, 100f);
            Assert.InRange(value, -100f, 100f);
            // The gap is open: exactly -30 or 30 is a legal result.
            Assert.False(value > -30f && value < 30f, $"{value} is inside the gap");
            draws.Add(value);
        }

        Assert.True(draws.Min() < -99.9f && draws.Max() > 99.9f);
        Assert.Contains(draws, v => v is <= -30f and > -30.1f);
        Assert.Contains(draws, v => v is >= 30f and < 30.1f);
    }

    /// <summary>
    /// The arguments run min, lower gap, upper gap, max. The first two cases leave one side of the
    /// gap with no width, and in the third both ends lie inside the gap, so no value could be
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData(-30f, -30f, 30f, 100f, "Value \"min\" cannot be the same as value \"lowerGap\"!")]
    [InlineData(-100f, -30f, 100f, 100f, "Value \"max\" cannot be the same as value \"upperGap\"!")]
    [InlineData(-3f, -8f, 8f, 3f, "The range [-3, 3] lies wholly inside the gap (-8, 8)")]
    public void RandomRangeGap_ImpossibleOrMisframedRanges_RaiseArgumentErrors(float min, float lower, float upper, float max, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => TQUtility.RandomRangeGap(min, lower, upper, max));
        // The message is compared whole. Passing a parameter name to ArgumentException would
        // append it to the text and break this.
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData(GameLayers.PlayerCollisionMask, 16384, new[] { 14 })]
    [InlineData(GameLayers.EnemyCollisionMask, 134217728, new[] { 27 })]
    [InlineData(GameLayers.BuildingCollisionMask, 256, new[] { 8 })]
    [InlineData(GameLayers.DestroyedBuildingCollisionMask, 1024, new[] { 10 })]
    [InlineData(GameLayers.VehicleCollisionMask, 12288, new[] { 12, 13 })]
    [InlineData(GameLayers.VehicleAndBuildingCollisionMask, 4206848, new[] { 8, 12, 13, 22 })]
    [InlineData(GameLayers.VehicleAndBuildingOnlyCollisionMask, 12544, new[] { 8, 12, 13 })]
    [InlineData(GameLayers.HostileVehicleCollisionMask, 8192, new[] { 13 })]
    [InlineData(GameLayers.NonHostileVehicleCollisionMask, 4096, new[] { 12 })]
    [InlineData(GameLayers.PropCollisionMask, 4227072, new[] { 15, 22 })]
    [InlineData(GameLayers.VehicleBuildingEnemyCollisionMask, 138424576, new[] { 8, 12, 13, 22, 27 })]
    public void Masks_AreTheOrOfTheirLayers(int mask, int value, int[] layers)
    {
        Assert.Equal(value, mask);
        // Rebuilding the mask from layer numbers guards against a mistyped literal: layers 12 and
        // 13 give 4096 + 8192 = 12288.
        Assert.Equal(value, layers.Aggregate(0, (m, layer) => m | (1 << layer)));
    }

    [Fact]
    public void AllButVehiclesMask_KeepsItsValue_WhichLeavesOutOnlyTheInterfaceAndVehicleLayers()
    {
        // -14337 is the complement of 14336 = 2048 + 4096 + 8192, so only bits 11, 12 and 13 are
        // clear.
        Assert.Equal(-14337, GameLayers.AllButVehiclesMask);
        var excluded = Enumerable.Range(0, 32).Where(layer => (GameLayers.AllButVehiclesMask & (1 << layer)) == 0);
        Assert.Equal([GameLayers.UILayer, GameLayers.NonHostileVehicleLayer, GameLayers.HostileVehicleLayer], excluded);
        Assert.Equal(2048, GameLayers.UIMask);
    }

    [Fact]
    public void LerpBezier_AtHalfway_IsTheQuadraticCurvePoint()
    {
        // At t = 0.5 the three points weigh 0.25, 0.5 and 0.25, so x = 5 + 2.5 = 7.5 and z = 2.5.
        var point = Vector3X.LerpBezier(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10), 0.5f);
        Assert.Equal(new Vector3(7.5f, 0, 2.5f), point);
        Assert.Equal(point, Vector3X.cachedVector);
        // A t of 3 is held at 1 and gives the end point rather than running past it.
        Assert.Equal(new Vector3(10, 0, 10), Vector3X.LerpBezier(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10), 3f));
    }

    /// <summary>
    /// The target is 10 away. A step of 10 or 20 lands on it without overshoot, a step of 3 stops
    /// short, and a negative step moves away from it.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, true)]
    [InlineData(20f, 10f, false)]
    [InlineData(10f, 10f, false)]
    [InlineData(-2f, -2f, true)]
    public void MoveTowards_StepsAtMostMaxDelta_AndLeavesTheCacheWhenItArrives(float maxDelta, float x, bool cached)
    {
        // The cache starts with a value that no case produces, so an untouched cache can be told
        // from one that was written.
        Vector3X.cachedVector = new Vector3(9, 9, 9);
        var moved = Vector3X.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), maxDelta);
        Assert.Equal(new Vector3(x, 0, 0), moved);
        Assert.Equal(cached ? moved : new Vector3(9, 9, 9), Vector3X.cachedVector);
    }

    [Fact]
    public void Slerp_TurnsAlongTheArc()
    {
        // Right and forward are perpendicular, so halfway is 45 degrees and both parts are √0.5,
        // about 0.7071. A straight blend would give 0.5 each.
        var half = Vector3X.Slerp(Vector3X.right, Vector3X.forward, 0.5f);
        Assert.Equal(MathF.Sqrt(0.5f), half.X, 5);
        Assert.Equal(MathF.Sqrt(0.5f), half.Z, 5);

        // Opposite vectors have no plane to turn in: the result shrinks through zero rather than failing.
        var opposite = Vector3X.Slerp(Vector3X.right, Vector3X.left, 0.5f);
        Assert.Equal(0f, opposite.Length(), 5);
    }

    [Fact]
    public void ColorLerp_HoldsTAndCachesTheResult()
    {
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), ColorX.Lerp(ColorX.black, ColorX.white, 0.5f));
        // A t of 4 is held at 1, so the colour does not go past white.
        Assert.Equal(ColorX.white, ColorX.Lerp(ColorX.black, ColorX.white, 4f));
        Assert.Equal(ColorX.white, ColorX.cachedColour);
        Assert.Equal(new Color(1f, 0.92f, 0.016f, 0.25f), ColorX.SetAlpha(ColorX.yellow, 0.25f));
        Assert.Equal(ColorX.clearWhite, ColorX.white.SetAlpha(0f));
    }

    /// <summary>
    /// For three elements, 7 is held to index 2 and -2 to index 0.
    /// </summary>
    [Theory]
    [InlineData(7, "c")]
    [InlineData(-2, "a")]
    [InlineData(1, "b")]
    public void IndexOrClamped_HoldsTheIndexInTheArray(int index, string expected) =>
        Assert.Equal(expected, new[] { "a", "b", "c" }.IndexOrClamped(index));

    [Fact]
    public void RemoveAndReturn_HandsBackTheRemovedElement()
    {
        var list = new List<int> { 4, 5, 6 };
        // The argument is an index, not a value: index 1 holds the 5.
        Assert.Equal(5, list.RemoveAndReturn(1));
        Assert.Equal([4, 6], list);
    }
}
