/*
 * Checks that one animation clip can drive a canvas group's alpha, a graphic's colour and an
 * element's transform, and that the results reach the draw list. The test builds clip, state,
 * layer and controller in code, plays the state for some frames and compares the values with the
 * curves at the animator's own time.
 */
using System.Numerics;

namespace Stage.Tests.Ui;

public sealed class UiAnimationTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AnAnimatorDrivesAGroupsAlphaAGraphicsColourAndTheTransform()
    {
        Canvas canvas = _scene.Canvas();
        Image panel = UiScene.Picture("Panel", canvas, 100, 100, 100, 100);
        CanvasGroup group = panel.SceneObject.AddComponent<CanvasGroup>();
        Image icon = UiScene.Picture("Icon", panel, 0, 0, 10, 10);
        var on = new AnimationClip("On");
        // The alpha curve acts on the panel that carries the animator, and the three curves after
        // it on its child Icon.
        on.SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        on.SetCurve("Icon", AnimatedProperty.ColorG, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        on.SetCurve("Icon", AnimatedProperty.ScaleX, AnimationCurve.Linear(0f, 1f, 1f, 3f));
        on.SetCurve("Icon", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 50f));
        var controller = new AnimatorController("Menu");
        var layer = new AnimatorLayer { Name = "Base" };
        layer.States.Add(new AnimatorState { Name = "On", Clip = on });
        controller.Layers.Add(layer);
        Animator animator = panel.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;

        _scene.Frame();
        animator.Play("On", 0, 0f);
        _scene.Frame(30);

        // The time is read back from the animator, so the checks hold whatever the length of a
        // frame. The curves run from 0 to 1, so t can be put straight into them.
        float t = animator.GetCurrentStateInfo(0).NormalizedTime;
        Assert.Equal(t, group.Alpha, 3);
        // Only green has a curve; the other channels must keep their starting value of 1.
        Assert.Equal((1f, 1f, 1f), (icon.Color.R, icon.Color.B, icon.Color.A));
        Assert.Equal(1f - t, icon.Color.G, 3);
        // The scale runs from 1 to 3, so at t = 0.5 it would be 2.
        Assert.Equal(1f + 2f * t, icon.Transform.LocalScale.X, 3);
        // The position the animator gives becomes the element's anchored position.
        Assert.Equal(50f * t, icon.RectTransform!.AnchoredPosition.X, 2);
        UiDrawCommand drawn = _scene.Commands().Single(c => c.Graphic == icon);
        // The icon's own alpha is still 1, so the drawn alpha of t comes from the group on its
        // parent.
        Assert.Equal(t, drawn.Color.A, 3);
    }
}
