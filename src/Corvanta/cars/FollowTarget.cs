using Corvanta.Levels;
using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

/// <summary>Turns the computer car see-through while the player's car is close, so the player can still see where
/// they are driving when the two cars meet.</summary>
public sealed class FollowTarget : Behaviour
{
    private const float Near = 3;

    /// <summary>The computer car whose body changes.</summary>
    public GameObject? target;

    /// <summary>The see-through body material.</summary>
    public Material? transparentMaterial;

    private GameManager? _manager;

    protected override void Start() => _manager = GameObject.FindComponent<GameManager>();

    protected override void Update()
    {
        if (_manager.OrNull() is not { } manager || manager.p < 0 || manager.p >= manager.Player.Length) return;
        if (target.OrNull()?.GetComponent<Enemy>() is not { } enemy) return;
        var position = Transform.Position;
        if (Vector3.Distance(position, manager.Player[manager.p].Transform.Position) > Near) Paint(enemy, enemy.bodyMat);
        else if (Vector3.Distance(position, target!.Transform.Position) <= Near) Paint(enemy, transparentMaterial);
    }

    private static void Paint(Enemy enemy, Material? material)
    {
        if (material is null) return;
        foreach (var renderer in enemy.bodyMaterial.Take(3))
        {
            if (renderer.IsAlive()) renderer.SharedMaterial = material;
        }
    }
}
