using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Scenes;

// The player's cars, the drag opponent and the two computer cars of the multiplayer mode.
public static partial class DriftRaceScene
{
    private static readonly Vector3 BodySize = new(1.8f, 1.2f, 4.3f);

    private static void BuildCars(GameManager manager)
    {
        var cars = new GameObject("PlayerCars");
        manager.Player = [.. Enumerable.Range(0, CarCount).Select(i => BuildPlayerCar(cars, i))];

        var opponent = new GameObject("PlayerAI");
        opponent.Transform.Position = new Vector3(4, 0, 0);
        manager.AIPlayer = opponent.AddComponent<StandInEngine>();
        manager.playerAIParent = opponent;
        manager.playerAI =
        [
            .. Enumerable.Range(0, CarCount).Select(i =>
            {
                var body = opponent.AddChild($"OpponentBody{i}", active: false);
                CarModel.Build(body, StyleOf(i));
                return body;
            }),
        ];

        var computer = new GameObject("ComputerCars");
        manager.carAI = [.. Enumerable.Range(0, 2).Select(i => BuildComputerCar(computer, i))];
    }

    // The cars come frozen: a level releases the one it shows.
    private static GameObject BuildPlayerCar(GameObject parent, int number)
    {
        var car = parent.AddChild($"Player{number}", active: false);
        car.Tag = Common.Tags.Player;
        CarModel.Build(car, StyleOf(number), plateText: $"CP {number + 1:00}");
        car.AddComponent(new Rigidbody { Mass = 1500, Constraints = RigidbodyConstraints.FreezeAll, Interpolate = true });
        car.AddComponent(new BoxCollider { Size = BodySize, Center = new Vector3(0, BodySize.Y / 2, 0) });
        car.AddComponent<StandInEngine>();
        car.AddComponent<Player>();
        foreach (var (wheel, x, z) in (ReadOnlySpan<(string, float, float)>)[("FL", -0.75f, 1.35f), ("FR", 0.75f, 1.35f),
                     ("RL", -0.75f, -1.35f), ("RR", 0.75f, -1.35f)])
        {
            car.AddChild(wheel, new Vector3(x, 0.25f, z)).AddComponent(new BoxCollider { Size = new(0.2f, 0.3f, 0.3f), IsTrigger = true });
        }

        car.AddChild("FrontObjectDetect", new Vector3(0, 0.5f, 2.2f)).AddComponent(new BoxCollider { Size = new(1.4f, 0.4f, 0.2f), IsTrigger = true });
        car.AddChild("BackObjectDetect", new Vector3(0, 0.5f, -2.2f)).AddComponent(new BoxCollider { Size = new(1.4f, 0.4f, 0.2f), IsTrigger = true });
        return car;
    }

    private static GameObject BuildComputerCar(GameObject parent, int number)
    {
        var car = parent.AddChild($"ComputerCar{number}", active: false);
        car.Tag = Common.Tags.EnemyAI;
        CarModel.Build(car, StyleOf(20 + number));
        car.AddComponent(new Rigidbody { Mass = 1500 });
        car.AddComponent(new BoxCollider { Size = BodySize, Center = new Vector3(0, BodySize.Y / 2, 0) });
        car.AddComponent(new TrafficAIRealistic { Enabled = false });
        return car;
    }

    private static CarStyle StyleOf(int car) => CarStyle.Catalogue(car);
}
