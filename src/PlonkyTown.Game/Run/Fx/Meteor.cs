/*
 * Turns each trigger contact into destruction chosen by the layer of the collider touched, looking
 * up the building, vehicle or prop to hit through that collider's parents.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run.Vehicles;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>The falling rock's trigger: whatever it passes through falls, is squashed or blows up.</summary>
public sealed class Meteor : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        switch (other.SceneObject.Layer)
        {
            case GameLayers.BuildingLayer:
                var building = other.SceneObject.GetComponentInParent<BuildingPiece>();
                // The damage is the building's own current health, so it matches whatever the
                // building has left.
                building?.Attack(building.health, true, false);
                break;
            case GameLayers.NonHostileVehicleLayer or GameLayers.HostileVehicleLayer:
                // The vehicle is given the meteor's position, not its own, as the blast point.
                other.SceneObject.GetComponentInParent<Vehicle>()?.BlowUpVehicle(Transform.Position);
                break;
            case GameLayers.PropsLayer or GameLayers.CollidablePropLayer:
                other.SceneObject.GetComponentInParent<PropPiece>()?.Attack(true, null);
                break;
        }
    }

    /// <summary>
    /// Leaving the trigger undoes nothing.
    /// </summary>
    public void OnTriggerExit(Collider other)
    {
    }
}
