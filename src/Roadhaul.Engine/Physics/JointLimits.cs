namespace Roadhaul.Engine.Physics;

/// <summary>The angle range of a hinge, in degrees from the pose the joint was created in.</summary>
[Serializable]
public struct JointLimits
{
    public float min;
    public float max;

    public JointLimits(float min, float max)
    {
        this.min = min;
        this.max = max;
    }
}
