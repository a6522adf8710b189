// Three floors that each name the floor "High" in only one hidden way, and "High" names none of them.
namespace PlonkyTown.GameTests.Layout.FloorFixture.High
{
    public static class Target
    {
        public static int Touched { get; private set; }

        public static int Touch() => ++Touched;
    }

    public sealed class Item;
}

namespace PlonkyTown.GameTests.Layout.FloorFixture.InABody
{
    public static class Caller
    {
        public static void Run() => High.Target.Touch();
    }
}

namespace PlonkyTown.GameTests.Layout.FloorFixture.InALambda
{
    public static class Caller
    {
        // The call lives in the compiler's hidden closure type, not in Later itself.
        public static Func<int> Later() => () => High.Target.Touch() + 1;
    }
}

namespace PlonkyTown.GameTests.Layout.FloorFixture.InAGenericArgument
{
    public static class Holder
    {
        public static int Count()
        {
            var items = new List<High.Item>();
            return items.Count;
        }
    }
}
