namespace PlonkyTown.Engine.Rendering;

/// <summary>A component told when a renderer on its object comes into or leaves the view of every camera.</summary>
public interface IVisibilityListener
{
    void OnBecameVisible();

    void OnBecameInvisible();
}
