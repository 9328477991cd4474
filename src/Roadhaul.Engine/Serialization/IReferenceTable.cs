using System.Text.Json.Nodes;

namespace Roadhaul.Engine.Serialization;

/// <summary>How references to objects, components and assets are written and read back.</summary>
internal interface IReferenceTable
{
    JsonNode? Write(EngineObject target);

    EngineObject? Read(JsonObject node, Type fieldType, DocumentPath path);
}
