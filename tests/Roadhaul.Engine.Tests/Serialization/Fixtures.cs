using System.Numerics;

namespace Roadhaul.Engine.Tests.Serialization;

public enum Gear { Park, Drive, Reverse }

[Serializable]
public sealed class Reward
{
    public string label = "";
    public int coins;
    public List<float> weights = new();
}

[Serializable]
public struct Range2
{
    public float min, max;
}

/// <summary>A component with a field of every kind a scene can save.</summary>
public sealed class EveryField : Behaviour
{
    public int count;
    public long big;
    public float ratio;
    public double precise;
    public bool flag;
    public byte small;
    public string text = "";
    public Gear gear;
    public Vector2 v2;
    public Vector3 v3;
    public Vector4 v4;
    public Quaternion q = Quaternion.Identity;
    public Color color;
    public Color32 color32;
    public Rect rect;
    public int[] numbers = Array.Empty<int>();
    public List<string> words = new();
    public Reward? reward;
    public Reward[] rewards = Array.Empty<Reward>();
    public Range2 range;
    public SceneObject? otherObject;
    public EveryField? otherComponent;
    public Transform? someTransform;
    public List<SceneObject> objects = new();
    public TextAsset? asset;
    public SceneEvent onPressed = new();
    public SceneEvent<int> onValue = new();
    [Saved] private int secret;
    [NotSaved] public int cache;
    public Action? notSavable;

    public int Secret { get => secret; set => secret = value; }

    public int received;
    public void Receive(int value) => received = value;
    public void Press() => received = -1;
}
