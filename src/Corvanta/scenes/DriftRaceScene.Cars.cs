using Corvanta.Cars;
using Corvanta.Levels;

namespace Corvanta.Scenes;

// The player's cars, the drag opponent and the two computer cars of the multiplayer mode.
public static partial class DriftRaceScene
{
    private static void BuildCars(GameManager manager)
    {
        var cars = new GameObject("PlayerCars");
        manager.Player = [.. Enumerable.Range(0, CarCount).Select(i => BuildPlayerCar(cars, i))];

        var opponent = new GameObject("PlayerAI");
        opponent.AddComponent<StandInEngine>();
        manager.playerAIParent = opponent;
        manager.AIPlayer = opponent.GetComponent<StandInEngine>();
        manager.playerAI = Hidden(opponent, "OpponentBody", CarCount);

        var computer = new GameObject("ComputerCars");
        manager.carAI = [.. Enumerable.Range(0, 2).Select(i => BuildComputerCar(computer, i))];
    }

    private static GameObject BuildPlayerCar(GameObject parent, int number)
    {
        var car = parent.AddChild($"Player{number}", active: false);
        car.Tag = Common.Tags.Player;
        car.AddComponent<StandInEngine>();
        car.AddComponent<Player>();
        foreach (var wheel in (string[])["FL", "FR", "RL", "RR"]) car.AddChild(wheel);
        car.AddChild("FrontObjectDetect", new Vector3(0, 0.5f, 2.3f));
        car.AddChild("BackObjectDetect", new Vector3(0, 0.5f, -2.3f));
        return car;
    }

    private static GameObject BuildComputerCar(GameObject parent, int number)
    {
        var car = parent.AddChild($"ComputerCar{number}", active: false);
        car.Tag = Common.Tags.EnemyAI;
        car.AddComponent(new TrafficAIRealistic { Enabled = false });
        return car;
    }
}
