namespace Roadhaul.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the fixed step; mass matters.</summary>
    Force,
    /// <summary>A change of momentum in newton-seconds, applied at once; mass matters.</summary>
    Impulse,
    /// <summary>An acceleration in m/s², applied over the fixed step; mass is ignored.</summary>
    Acceleration,
    /// <summary>A change of velocity in m/s, applied at once; mass is ignored.</summary>
    VelocityChange,
}
