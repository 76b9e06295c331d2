using System.Text.Json.Serialization;

namespace Corvanta.Puzzle.Store;

/// <summary>The fixed layout of the store's save file: one plain record, no type names.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, MaxDepth = 4)]
[JsonSerializable(typeof(StoreSaveData))]
internal sealed partial class StoreSaveJson : JsonSerializerContext;
