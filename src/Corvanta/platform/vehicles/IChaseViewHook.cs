namespace Corvanta.Platform.Vehicles;

/// <summary>Told when the player changes the chase camera's view.</summary>
public interface IChaseViewHook
{
    /// <summary>After the view of the new switch count has been applied.</summary>
    void ViewChanged(ChaseCamera camera, ChaseView view) { }
}
