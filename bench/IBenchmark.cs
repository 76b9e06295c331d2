namespace Corvanta.Bench;

/// <summary>A group of measurements; every class that implements it is found and run.</summary>
internal interface IBenchmark
{
    void Run();
}
