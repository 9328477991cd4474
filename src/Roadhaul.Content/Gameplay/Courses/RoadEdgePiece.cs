using System.Numerics;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>One road-edge item of a built course: where it stands on the ground, its distance along the course line and its sideways offset (+ left).</summary>
public readonly record struct RoadEdgePiece(RoadEdgeKind Kind, Vector3 Position, float Distance, float Offset);
