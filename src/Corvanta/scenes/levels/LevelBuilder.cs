using Corvanta.Cars;
using Corvanta.Levels;

namespace Corvanta.Scenes.Levels;

/// <summary>Turns a level file's objects into scene objects of the scene being built.</summary>
public static class LevelBuilder
{
    /// <summary>Builds every object of the document; positions and rotations are relative to the parent line.</summary>
    public static void Build(LevelDocument document)
    {
        foreach (var root in document.Roots) Build(root, null);
    }

    private static void Build(LevelNode node, Transform? parent)
    {
        var built = new GameObject(node.Name, parent, active: !node.Hidden) { Tag = node.Tag };
        built.Transform.LocalPosition = node.Position;
        built.Transform.LocalRotation = Rotations.Euler(node.EulerAngles);
        built.AddComponent(new LevelPart
        {
            Kind = node.Kind.Word,
            Size = node.Size,
            Color = node.Color,
            Collider = node.Collider,
            Line = node.Line,
        });
        if (node.Kind.Word == "reversecheck") built.AddComponent(new ReverseCheck());
        if (node.ViewerLevel is { } level) built.AddComponent(new LevelViewer { levelNo = level });
        foreach (var component in node.Components) built.AddComponent(LevelComponents.Create(component));
        foreach (var child in node.Children) Build(child, built.Transform);
    }
}
