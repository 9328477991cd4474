namespace Roadhaul.Engine.Serialization;

/// <summary>A scene document that cannot be read: names the document and the JSON path of the fault.</summary>
public sealed class SceneDocumentException(string document, string path, string problem)
    : Exception($"Scene document '{document}' is bad at {path}: {problem}")
{
    public string Document { get; } = document;
    public string JsonPath { get; } = path;
    public string Problem { get; } = problem;
}
