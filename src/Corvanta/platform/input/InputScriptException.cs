namespace Corvanta.Platform.Input;

/// <summary>An input script that cannot be read; the message names the source and the line.</summary>
public sealed class InputScriptException(string message) : Exception(message);
