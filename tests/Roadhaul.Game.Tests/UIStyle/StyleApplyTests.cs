using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.UIStyle;

namespace Roadhaul.Game.Tests.UIStyle;

public class StyleApplyTests
{
    [Fact]
    public void ALayoutStyleWithEveryFlagClearedChangesNothingButListsTheNames()
    {
        using var fixture = new StyleFixture();
        fixture.Style.AddRectTransformStyle(new QELDUIStyleComponentRectTransform("Plain") { localPosition = new(5, 5, 0), size = new(1, 1), localScale = new(3, 3, 3) });
        fixture.Style.AddRectTransformStyle(new QELDUIStyleComponentRectTransform(""));
        fixture.Authoring(() =>
        {
            var (obj, apply) = StyleFixture.Styled<RectTransform>(UIComponentType.RectTransform);
            var rect = (RectTransform)obj.transform;
            rect.sizeDelta = new Vector2(70, 30);
            apply.ApplyUIStyle();
            Assert.Equal((new Vector2(70, 30), Vector3.Zero, Vector3.One), (rect.sizeDelta, rect.localPosition, rect.localScale));
            Assert.Equal(["Plain", ""], apply.selectedStyleNames);
        });
    }

    [Fact]
    public void ARotationStyleSetsTheWorldRotationUnderARotatedParent()
    {
        using var fixture = new StyleFixture();
        fixture.Style.AddRectTransformStyle(new QELDUIStyleComponentRectTransform("Tilt") { localRotation = new(0, 0, 30), localRotation_sync = true, localScale = new(2, 2, 2), localScale_sync = true });
        fixture.Authoring(() =>
        {
            var parent = new SceneObject("Parent", typeof(RectTransform));
            parent.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
            parent.transform.localScale = new Vector3(4, 4, 4);
            var (obj, apply) = StyleFixture.Styled<RectTransform>(UIComponentType.RectTransform, parent);
            apply.ApplyUIStyle();
            Assert.Equal(30, obj.transform.eulerAngles.Z, 3);
            Assert.Equal(new Vector3(2, 2, 2), obj.transform.localScale);
        });
    }

    [Fact]
    public void EffectsComeAndGoWithTheirFlagsAndOutlineAndShadowStayApart()
    {
        using var fixture = new StyleFixture();
        var style = new QELDUIStyleComponentText("Loud");
        style.OutlineEffect.enabled = true;
        style.OutlineEffect.EffectColor = Color.red;
        style.ShadowEffect.enabled = true;
        style.ShadowEffect.EffectDistance = new Vector2(0, -6);
        style.GradientEffect.enabled = true;
        style.GradientEffect.m_Color2 = Color.blue;
        fixture.Style.AddTextStyle(style);
        fixture.Authoring(() =>
        {
            var (obj, apply) = StyleFixture.Styled<Text>(UIComponentType.Text);
            apply.ApplyUIStyle();
            Assert.Equal(Color.red, obj.GetComponent<Outline>()!.effectColor);
            Assert.Equal(new Vector2(0, -6), Assert.Single(obj.GetComponents<Shadow>(), s => s.GetType() == typeof(Shadow)).effectDistance);
            Assert.Equal(Color.blue, obj.GetComponent<UIGradient>()!.color2);

            style.OutlineEffect.enabled = false;
            apply.ApplyUIStyle();
            Assert.Null(obj.GetComponent<Outline>());
            Assert.NotNull(obj.GetComponent<Shadow>());

            style.OutlineEffect.enabled = true;
            style.ShadowEffect.enabled = false;
            apply.ApplyUIStyle();
            Assert.IsType<Outline>(Assert.Single(obj.GetComponents<Shadow>()));
        });
    }

    [Fact]
    public void AShadowStyleSetsTheLastOfTwoShadows()
    {
        using var fixture = new StyleFixture();
        var style = new QELDUIStyleComponentImage("Deep");
        style.ShadowEffect.enabled = true;
        style.ShadowEffect.EffectColor = Color.blue;
        fixture.Style.AddImageStyle(style);
        fixture.Authoring(() =>
        {
            var (obj, apply) = StyleFixture.Styled<Image>(UIComponentType.Image);
            var first = obj.AddComponent<Shadow>();
            var second = obj.AddComponent<Shadow>();
            apply.ApplyUIStyle();
            Assert.Equal((new Color(0, 0, 0, 0.5f), Color.blue), (first.effectColor, second.effectColor));
        });
    }

    [Fact]
    public void NothingIsAppliedInTheRunningGame()
    {
        using var fixture = new StyleFixture();
        fixture.Style.AddTextStyle(new QELDUIStyleComponentText("Big") { FontSize = 60 });
        var (obj, apply) = StyleFixture.Styled<Text>(UIComponentType.Text);
        fixture.Host.Frames(2);
        apply.ApplyUIStyle();
        Assert.Equal(14, obj.GetComponent<Text>()!.fontSize);
        Assert.Null(apply.selectedStyleNames);
    }

    [Fact]
    public void AnIndexOutsideTheListIsAnErrorAndAMissingControlStopsThePass()
    {
        using var fixture = new StyleFixture();
        fixture.Style.AddButtonStyle(new QELDUIStyleComponentButton("Only"));
        fixture.Authoring(() =>
        {
            var (_, apply) = StyleFixture.Styled<Button>(UIComponentType.Button);
            apply.selectedStyleIndex = 1;
            Assert.Throws<ArgumentOutOfRangeException>(apply.ApplyUIStyle);
            var (_, bare) = StyleFixture.Styled<Text>(UIComponentType.Button);
            Assert.Throws<MissingComponentException>(bare.ApplyUIStyle);
            Assert.Null(bare.selectedStyleNames);
        });
    }

    [Fact]
    public void TheControlKeepsItsSelectedColourAndAClearedTransitionFlagKeepsEverything()
    {
        using var fixture = new StyleFixture();
        var tinted = new QELDUIStyleComponentButton("Tinted") { transition = Transition.ColorTint };
        tinted.colorBlock.normalColor = Color.green;
        fixture.Style.AddButtonStyle(tinted);
        fixture.Style.AddButtonStyle(new QELDUIStyleComponentButton("Hands off") { transition = Transition.None, transition_sync = false });
        fixture.Authoring(() =>
        {
            var (obj, apply) = StyleFixture.Styled<Button>(UIComponentType.Button);
            var button = obj.GetComponent<Button>()!;
            var colors = button.colors;
            colors.selectedColor = Color.red;
            button.colors = colors;
            apply.ApplyUIStyle();
            Assert.Equal((Color.green, Color.red, "Highlited"), (button.colors.normalColor, button.colors.selectedColor, button.animationTriggers.highlightedTrigger));

            apply.selectedStyleIndex = 1;
            apply.ApplyUIStyle();
            Assert.Equal((Transition.ColorTint, Color.green), (button.transition, button.colors.normalColor));
        });
    }

    [Fact]
    public void AnAnimatedTransitionAddsTheAnimatorAndAnyOtherRemovesIt()
    {
        using var fixture = new StyleFixture();
        var animated = new QELDUIStyleComponentButton("Animated") { transition = Transition.Animation };
        animated.Animtor.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        fixture.Style.AddButtonStyle(animated);
        fixture.Style.AddButtonStyle(new QELDUIStyleComponentButton("Swap") { transition = Transition.SpriteSwap });
        fixture.Authoring(() =>
        {
            var (obj, apply) = StyleFixture.Styled<Button>(UIComponentType.Button);
            apply.ApplyUIStyle();
            Assert.Equal(AnimatorUpdateMode.UnscaledTime, obj.GetComponent<Animator>()!.updateMode);
            apply.selectedStyleIndex = 1;
            apply.ApplyUIStyle();
            Assert.Null(obj.GetComponent<Animator>());
            Assert.Equal(Transition.SpriteSwap, obj.GetComponent<Button>()!.transition);
        });
    }

    [Fact]
    public void ADropDownStyleReplacesTheOptionsEvenWithItsFlagCleared()
    {
        using var fixture = new StyleFixture();
        fixture.Style.AddDropDownStyle(new QELDUIStyleComponentDropDown("Two") { optionsList = [new("Day"), new("Night")], value = 1 });
        fixture.Style.AddDropDownStyle(new QELDUIStyleComponentDropDown("None") { optionsList = [], optionsList_sync = false, Value_sync = false });
        fixture.Authoring(() =>
        {
            var (obj, apply) = StyleFixture.Styled<Dropdown>(UIComponentType.DropDown);
            var dropdown = obj.GetComponent<Dropdown>()!;
            dropdown.options.AddRange([new("A"), new("B"), new("C")]);
            apply.ApplyUIStyle();
            Assert.Equal(["Day", "Night"], dropdown.options.Select(o => o.text));
            apply.selectedStyleIndex = 1;
            apply.ApplyUIStyle();
            Assert.Empty(dropdown.options);
        });
    }

    [Fact]
    public void ASliderValueIsClampedByTheOldRangeBeforeTheNewRangeIsSet()
    {
        using var fixture = new StyleFixture();
        fixture.Style.AddSliderStyle(new QELDUIStyleComponentSlider("Wide") { value = 5, MinValue = 0, MaxValue = 10 });
        fixture.Authoring(() =>
        {
            var (obj, apply) = StyleFixture.Styled<Slider>(UIComponentType.Slider);
            apply.ApplyUIStyle();
            var slider = obj.GetComponent<Slider>()!;
            Assert.Equal((1f, 0f, 10f), (slider.value, slider.minValue, slider.maxValue));
        });
    }
}
