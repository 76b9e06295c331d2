namespace Corvanta.Scenes.Levels;

/// <summary>A word of the level vocabulary and what an object of that kind is unless its line says otherwise.</summary>
/// <param name="Word">The word that starts the line.</param>
/// <param name="Name">The object's name when the line gives none; null when the line must give one.</param>
/// <param name="Tag">The tag by which the cars recognise it.</param>
/// <param name="Collider">How it meets the cars.</param>
/// <param name="Size">Its box, centred on its position.</param>
/// <param name="Color">Its colour; null for an object that is not drawn.</param>
/// <param name="AllowedNames">The only names it may have, when it is recognised by name.</param>
public sealed record LevelKind(
    string Word,
    string? Name,
    string Tag,
    LevelCollider Collider,
    Vector3 Size,
    Color? Color,
    IReadOnlyList<string>? AllowedNames = null);
