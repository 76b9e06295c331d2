namespace Corvanta.Puzzle;

/// <summary>Where a setting lives: its type and its place in the typed list of that type.</summary>
public sealed record SettingInfo(Key key, FieldType fieldType, int index);
