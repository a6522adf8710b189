using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>The cow blown out of the bank: once shown it flies from the vault towards the camera in one second.</summary>
public sealed class FlyingCow : Component, IUpdatable
{
    public Vector3 startPos;
    public Vector3 endPos;

    private float t;

    public void Update()
    {
        if (t >= 1f)
        {
            return;
        }

        t += GameData.deltaTime;
        Transform.LocalPosition = Vector3X.Lerp(startPos, endPos, t);
    }

    protected override void Start()
    {
        startPos = new Vector3(-46.01f, -13.9f, 201.58f);
        endPos = new Vector3(-72.91f, -4.65f, 221.17f);
        Transform.LocalPosition = startPos;
    }
}
