namespace Corvanta.Platform.Analytics;

/// <summary>Raised by the analytics services when they cannot tell which consents the player must give.</summary>
public sealed class ConsentCheckException(string message) : Exception(message);
