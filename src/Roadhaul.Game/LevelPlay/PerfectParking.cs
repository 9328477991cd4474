using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// A parking bay: the truck's time inside fills the parking indicator over 5 seconds (summed
/// over visits), and a full indicator completes the level. In a scene without the level controller
/// the bay fills its own <see cref="dial"/> and raises <see cref="onParked"/> instead.
/// </summary>
public class PerfectParking : Behaviour
{
    public GameplayController? gpController;
    public bool IsParked;
    public float value;
    public float TimeValue;
    public float maxValue = 1f;

    /// <summary>The fill image to use when the scene has no level controller; its parent is the indicator.</summary>
    public Image? dial;

    /// <summary>Raised when the bay is full and the scene has no level controller.</summary>
    public SceneEvent onParked = new();

    protected override void Start() => gpController = Objects.FindObjectOfType<GameplayController>();

    private Image? Fill => gpController is not null ? gpController.Parking!.GetComponent<Image>() : dial;

    private SceneObject? Indicator => Fill?.transform.parent?.gameObject;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.gameObject.CompareTag(GameTags.Player)) return;
        IsParked = true;
        Indicator?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(GameTags.Player)) return;
        IsParked = false;
        Indicator?.SetActive(false);
        if (Fill is { } fill) fill.fillAmount = 0f;
    }

    protected override void Update()
    {
        if (!IsParked) return;
        TimeValue += Time.deltaTime;
        value = maxValue * Mathf.Clamp01(TimeValue * 0.2f);
        if (Fill is { } fill) fill.fillAmount = value;
        if (value >= maxValue)
        {
            Indicator?.SetActive(false);
            if (gpController is not null) gpController.LevelComplete();
            else onParked.Invoke();
            IsParked = false;
        }
        gpController?.SmilingEmoji!.SetActive(true);
    }
}
