using System.Collections;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>The cross-promotion icon slot. The game promotes nothing outside itself, so the icon never changes and a press does nothing.</summary>
public class IconAdHandler : Behaviour
{
    public Image? icon;
    public int currentindex;
    public float DelayPerAd = 5f;
    public int currentshowingiconindex = -1;

    public void IconAdDidPressed() { }

    public IEnumerator ChangeIcon()
    {
        yield return null;
    }
}
