using Corvanta.Platform.Physics;

namespace Corvanta.Cars;

/// <summary>A trigger across the mouth of a spot that watches which end of the car goes in first. Once the car's front
/// has come through it in reverse gear, it never lets the spot count again in this level.</summary>
public sealed class ReverseCheck : Behaviour
{
    public const string FrontDetector = "FrontObjectDetect";
    public const string BackDetector = "BackObjectDetect";

    /// <summary>How often the car's front went in while the car was in reverse.</summary>
    public int counter;

    protected override void Start() => counter = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        var name = other.GameObject.Name;
        if (name is not (FrontDetector or BackDetector)) return;
        if (other.Transform.Parent?.GameObject.GetComponent<Player>() is not { } car) return;
        var reverse = car.gameManager.OrNull()?.reverseParkBool == true;
        if (name == FrontDetector)
        {
            if (!reverse) return;
            counter++;
            car.proceedToPark = false;
        }
        else if (!reverse)
        {
            car.proceedToPark = false;
        }
        else if (counter == 0)
        {
            car.proceedToPark = true;
        }
    }
}
