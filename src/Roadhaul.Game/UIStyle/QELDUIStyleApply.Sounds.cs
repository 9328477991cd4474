using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.UIStyle;

public sealed partial class QELDUIStyleApply
{
    public void ApplySelectableSoundEffect(Selectable s, QELDUISoundEffectSelectable SoundEffects) =>
        Source1 = ConfigurePlayer(Source1, SoundEffects.eventSoundSource, s, "Source 1 Init");

    public void ApplyScrollRectSoundsEffects(ScrollRect comp, QELDUIStyleComponentScrollRect scrollRect) =>
        Source1 = ConfigurePlayer(Source1, scrollRect.onValueChange, comp, null);

    public void ApplyInputFieldSoundsEffects(InputField comp, QELDUIStyleComponentInputField inputField) =>
        Source2 = ConfigurePlayer(Source2, inputField.onEndEdit, comp, "Source 2 Init");

    /// <summary>Registers the listeners that play the style's sounds; in the running game only.</summary>
    public void AddComponentsSouds()
    {
        switch (Type)
        {
            case UIComponentType.Button: AddButtonSounds(); break;
            case UIComponentType.Toggle: AddToggleSounds(); break;
            case UIComponentType.Slider: AddSliderSounds(); break;
            case UIComponentType.ScrollBar: AddScrollbarSounds(); break;
            case UIComponentType.DropDown: AddDropdownSounds(); break;
            case UIComponentType.InputField: AddInputFieldSounds(); break;
            case UIComponentType.ScrollRect: AddScrollRectSounds(); break;
        }
    }

    public void AddButtonSounds()
    {
        if (GetComponent<Button>() is { } c && Source1 is { } s) c.onClick.AddListener(() => PlayAudio(s));
    }

    public void AddToggleSounds()
    {
        if (GetComponent<Toggle>() is { } c && Source1 is { } s) c.onValueChanged.AddListener(_ => PlayAudio(s));
    }

    public void AddSliderSounds()
    {
        if (GetComponent<Slider>() is { } c && Source1 is { } s) c.onValueChanged.AddListener(_ => PlayAudio(s));
    }

    public void AddScrollbarSounds()
    {
        if (GetComponent<Scrollbar>() is { } c && Source1 is { } s) c.onValueChanged.AddListener(_ => PlayAudio(s));
    }

    public void AddDropdownSounds()
    {
        if (GetComponent<Dropdown>() is { } c && Source1 is { } s) c.onValueChanged.AddListener(_ => PlayAudio(s));
    }

    public void AddInputFieldSounds()
    {
        if (GetComponent<InputField>() is not { } c) return;
        if (Source1 is { } edit) c.onValueChanged.AddListener(_ => PlayAudio(edit));
        if (Source2 is { } end) c.onEndEdit.AddListener(_ => PlayAudio(end));
    }

    public void AddScrollRectSounds()
    {
        if (GetComponent<ScrollRect>() is { } c && Source1 is { } s) c.onValueChanged.AddListener(_ => PlayAudio(s));
    }

    public void PlayAudio(AudioSource S)
    {
        Log.Info("You have clicked the button!");
        // A control whose press hides or closes its own dialog hands its click to a player that stays.
        if (!S.isActiveAndEnabled || S.IsLeaving())
        {
            ClickPlayOut.Play(S);
            return;
        }
        S.Stop();
        S.Play();
        clicking = S;
    }

    // The press's own handlers may close the dialog after the click began, in the same frame: the rest of the click
    // then plays on a player that stays.
    private void HandOverLeavingClick(bool leaving)
    {
        if (clicking is not { } click) return;
        clicking = null;
        if (!click.Exists() || !(leaving || click.IsLeaving())) return;
        if (click.isPlaying || leaving) ClickPlayOut.Play(click, click.isPlaying ? click.time : 0f);
        click.Stop();
    }

    // A new player is only added here; the next pass copies the record onto it.
    private AudioSource? ConfigurePlayer(AudioSource? player, QELDUISoundEffectAudioSource record, Component? control, string? initLine)
    {
        if (!record.enabled)
        {
            if (player.Exists()) Objects.DestroyImmediate(player!);
            return null;
        }
        if (player.Exists())
        {
            player!.clip = record.Clip;
            player.outputAudioMixerGroup = record.Mixer;
            player.mute = record.Mute;
            player.bypassEffects = record.BypassEffects;
            player.bypassListenerEffects = record.BypassLinstenerEffects;
            player.bypassReverbZones = record.BypassReverbZones;
            player.playOnAwake = record.PlayOnAwake;
            player.loop = record.Loop;
            player.priority = record.Priority;
            player.volume = record.Volume;
            player.pitch = record.Pitch;
            player.panStereo = record.StereoPan;
            player.spatialBlend = record.SpatialBlend;
            player.reverbZoneMix = record.ReverbZoneMix;
            return player;
        }
        if (initLine is not null) Log.Info(initLine);
        var added = gameObject.AddComponent<AudioSource>();
        // A player made while authoring must not sound when the scene is loaded.
        added.playOnAwake = false;
        if (control.Exists()) Log.Info("Call Task On Click After Button Pressed");
        return added;
    }
}
