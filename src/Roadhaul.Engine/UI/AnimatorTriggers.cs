namespace Roadhaul.Engine.UI;

/// <summary>Sends a state's trigger to the animator on a control's object, clearing the other state triggers first.</summary>
internal static class AnimatorTriggers
{
    public static void Send(SceneObject obj, string trigger, AnimationTriggers all)
    {
        if (string.IsNullOrEmpty(trigger)) return;
        var animator = obj.GetComponent<Animator>();
        if (animator is null || !animator.isActiveAndEnabled) return;
        animator.ResetTrigger(all.normalTrigger);
        animator.ResetTrigger(all.highlightedTrigger);
        animator.ResetTrigger(all.pressedTrigger);
        animator.ResetTrigger(all.selectedTrigger);
        animator.ResetTrigger(all.disabledTrigger);
        animator.SetTrigger(trigger);
    }
}
