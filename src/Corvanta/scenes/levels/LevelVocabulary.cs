/*
 * Defines the object kinds of a level file as one fixed table, each entry pairing a word with its
 * tag, collider, size and colour. The table feeds both the word list and a lookup by word, so a
 * new entry reaches both. Group, Marker and Finish are also fields, which lets the level checks
 * compare a node's kind with them directly. Static fields initialise from top to bottom, so the
 * colour, the three fields, the table and the lookup must stay in this order.
 */
using Corvanta.Cars;
using Corvanta.Common;

namespace Corvanta.Scenes.Levels;

/// <summary>The kinds of object a level file can hold.</summary>
public static class LevelVocabulary
{
    /// <summary>The colour of a spot that waits for the car.</summary>
    public static readonly Color MarkerYellow = new(1, 0.922f, 0.016f);

    /// <summary>
    /// Like waypoint and light, it has no collider, zero size and no colour.
    /// </summary>
    public static readonly LevelKind Group = new("group", null, GameObject.Untagged, LevelCollider.None, Vector3.Zero, null);

    /// <summary>
    /// Against the 1.9 by 4.4 car entry, 2.8 by 5.6 leaves 0.45 at each side and 0.6 at each end.
    /// </summary>
    public static readonly LevelKind Marker = new("marker", null, Tags.Park, LevelCollider.Trigger, new(2.8f, 0.5f, 5.6f),
        MarkerYellow, [MarkerNames.Finish, MarkerNames.ReverseFinish]);

    /// <summary>
    /// LevelValidator finds finish lines by this kind, for the stage check and as goals of the
    /// reach check.
    /// </summary>
    public static readonly LevelKind Finish = new("finish", "FinishLine", Tags.DragFinish, LevelCollider.Trigger,
        new(24, 4, 1), new(1, 1, 1, 0.35f));

    /// <summary>
    /// PlatformCheck and PlatformMotion compare the words "platform", "trigger" and "waypoint" as
    /// literals, so renaming one here makes them skip those nodes without an error.
    /// </summary>
    private static readonly LevelKind[] Kinds =
    [
        Group,
        Marker,
        Finish,
        new("ground", "Ground", GameObject.Untagged, LevelCollider.Solid, new(120, 0.2f, 120), Color.Hex(0x3b3f45)),
        new("barrier", "Barrier", Tags.Barrier, LevelCollider.Solid, new(0.5f, 1, 4), Color.Hex(0xd9d9d9)),
        new("cone", "Cone", Tags.NonBarrier, LevelCollider.Solid, new(0.35f, 0.7f, 0.35f), Color.Hex(0xff7a1a)),
        new("handle", "BarrierHandle", Tags.BarrierHandle, LevelCollider.Solid, new(4, 0.15f, 0.15f), Color.Hex(0xe53935)),
        new("car", "ParkedCar", Tags.Car, LevelCollider.Solid, new(1.9f, 1.4f, 4.4f), Color.Hex(0x5d7fa3)),
        new("vehicle", "TrafficCar", Tags.Vehicle, LevelCollider.Solid, new(1.9f, 1.5f, 4.4f), Color.Hex(0xc9a227)),
        new("waypoint", "Waypoint", GameObject.Untagged, LevelCollider.None, Vector3.Zero, null),
        new("ramp", "Ramp", Tags.Ramp, LevelCollider.Trigger, new(4, 1, 6), Color.Hex(0x8d6e63)),
        new("platform", null, GameObject.Untagged, LevelCollider.Solid, new(4, 0.3f, 8), Color.Hex(0x6d4c41)),
        new("trigger", null, GameObject.Untagged, LevelCollider.Trigger, new(3, 2, 1), null),
        new("respawn", "RespawnPoint", Tags.RespawnPoint, LevelCollider.Trigger, new(6, 3, 1), null),
        new("reversecheck", "ReverseCheck", GameObject.Untagged, LevelCollider.Trigger, new(3, 2, 0.4f), null),
        new("box", null, GameObject.Untagged, LevelCollider.Solid, new(1, 1, 1), Color.Hex(0x9e9e9e)),
        new("prop", null, GameObject.Untagged, LevelCollider.None, new(1, 1, 1), Color.Hex(0x7cb342)),
        new("light", "Light", GameObject.Untagged, LevelCollider.None, Vector3.Zero, null),
    ];

    /// <summary>
    /// ToDictionary throws on a repeated word, so a duplicate entry makes the first use of this
    /// class fail.
    /// </summary>
    private static readonly Dictionary<string, LevelKind> ByWord = Kinds.ToDictionary(kind => kind.Word);

    /// <summary>The words in the order the format's documentation lists them.</summary>
    public static IEnumerable<string> Words => Kinds.Select(kind => kind.Word);

    /// <summary>
    /// Matching is exact and case-sensitive: "cone" is found, while "Cone" gives null.
    /// </summary>
    public static LevelKind? Find(string word) => ByWord.GetValueOrDefault(word);
}
