using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// A parking bay: the truck's time inside fills the parking indicator over 5 seconds (summed
/// over visits), and a full indicator completes the level.
/// </summary>
public class PerfectParking : Behaviour
{
    public GameplayController? gpController;
    public bool IsParked;
    public float value;
    public float TimeValue;
    public float maxValue = 1f;

    protected override void Start() => gpController = Objects.FindObjectOfType<GameplayController>();

    private SceneObject Indicator => gpController!.Parking!.transform.parent!.gameObject;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.gameObject.CompareTag(GameTags.Player)) return;
        IsParked = true;
        Indicator.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(GameTags.Player)) return;
        IsParked = false;
        Indicator.SetActive(false);
        gpController!.Parking!.GetComponent<Image>()!.fillAmount = 0f;
    }

    protected override void Update()
    {
        if (!IsParked) return;
        TimeValue += Time.deltaTime;
        value = maxValue * Mathf.Clamp01(TimeValue * 0.2f);
        gpController!.Parking!.GetComponent<Image>()!.fillAmount = value;
        if (value >= maxValue)
        {
            Indicator.SetActive(false);
            gpController.LevelComplete();
            IsParked = false;
        }
        gpController.SmilingEmoji!.SetActive(true);
    }
}
