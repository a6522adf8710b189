using System.Numerics;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Run.World;

// The coin or juice can that one building in twenty carries on its roof.
public sealed partial class BuildingPiece
{
    /// <summary>One building in this many carries a pickup.</summary>
    public const int PickupChance = 20;

    /// <summary>Percent of pickups that are coins; the rest are juice cans.</summary>
    public const int CoinPercent = 90;

    /// <summary>Height of a pickup above the roof.</summary>
    public const float PickupLift = 5f;

    /// <summary>Gives the building its chance of a pickup; called by the tile that places it.</summary>
    public void AddCoin()
    {
        if (GameData.gameMode == GameMode.Kaiju)
        {
            return;
        }

        coin = null;
        juice = null;
        if (Rand.Range(0, PickupChance) != 0)
        {
            return;
        }

        var fx = FXManager.Instance;
        if (fx is null)
        {
            return;
        }

        var top = Transform.Position + new Vector3(0f, (ColliderSize.Y * Transform.LocalScale.Y) + PickupLift, 0f);
        if (Rand.Range(0, 100) < CoinPercent)
        {
            var money = fx.GetMoney();
            money.holder = this;
            money.Transform.Position = top;
            money.Transform.SetParent(Transform);
            coin = money;
        }
        else
        {
            var can = fx.GetJuice();
            can.holder = this;
            can.Transform.Position = top;
            can.Transform.SetParent(Transform);
            juice = can;
        }
    }

    /// <summary>
    /// Gives the building's coin, rubble and juice can back to the pools and forgets them; called when its tile is
    /// recycled. A pickup collected here may since sit on another building: it is that building's to give back.
    /// </summary>
    public void RecycleEffects()
    {
        var fx = FXManager.Instance;
        if (rubble is not null)
        {
            fx?.ClearRubble(rubble);
            rubble = null;
        }

        if (coin is not null && coin.holder == this)
        {
            coin.holder = null;
            fx?.RecycleCoin(coin);
        }

        if (juice is not null && juice.holder == this)
        {
            juice.holder = null;
            fx?.RecycleJuice(juice);
        }

        coin = null;
        juice = null;
    }
}
