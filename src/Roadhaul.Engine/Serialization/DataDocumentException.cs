namespace Roadhaul.Engine.Serialization;

/// <summary>A hand-written data document that cannot be read: "FILE: at PATH: PROBLEM", with the line for text that is not JSON.</summary>
public sealed class DataDocumentException(string file, string path, string problem, int? line = null)
    : Exception($"{file}: at {path}{(line is { } n ? $" (line {n})" : "")}: {problem}")
{
    public string File { get; } = file;
    public string JsonPath { get; } = path;
    public string Problem { get; } = problem;
}
