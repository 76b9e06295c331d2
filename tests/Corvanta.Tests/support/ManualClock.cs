namespace Corvanta.Tests.Support;

/// <summary>A clock that stands still until the test moves it. It starts on the night the clocks go forward in much of
/// Europe, so anything that wrongly reads local time shows it.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 3, 29, 0, 30, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
