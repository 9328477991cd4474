using System.Numerics;

namespace Roadhaul.Engine.Physics;

/// <summary>One contact point of a pair as read from the engine, its normal pushing the pair's first collider.</summary>
internal readonly record struct ContactSample(Vector3 point, Vector3 normalForA, float separation);
