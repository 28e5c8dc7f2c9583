/*
 * Checks that a recording component puts its object into the configured start state when the
 * object is activated with no record loaded. The s_kinds table maps each kind to a function that
 * adds the components and returns a probe for on or off, and Cases pairs each key with both
 * states. The theory builds the object while inactive, switches it off first for On cases where it
 * can, activates it and reads the probe. A separate test does the same for default animator
 * parameters.
 */
using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>The start states the recording kinds apply when their object is made, before any record was loaded.</summary>
public sealed class RememberStartStateTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public RememberStartStateTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    // Adds the kind's component and what it works on to an inactive object, and answers whether the object is "on".
    private static readonly Dictionary<string, Func<SceneObject, StartState, Func<bool>>> s_kinds = new()
    {
        ["Collider"] = (o, start) =>
        {
            BoxCollider collider = o.AddComponent<BoxCollider>();
            // The start state has to be set before the object is activated, because activation is
            // when it is applied.
            start.Set(o.AddComponent<RememberCollider>());
            return () => collider.Enabled;
        },
        ["Hotspot"] = (o, start) =>
        {
            Hotspot hotspot = o.AddComponent<Hotspot>();
            start.Set(o.AddComponent<RememberHotspot>());
            // The method itself is returned, not its result, so the hotspot is asked only after
            // the activation.
            return hotspot.IsOn;
        },
        ["Moveable"] = (o, start) =>
        {
            start.Set(o.AddComponent<RememberMoveable>());
            // Without a draggable, the layer shows the state: on means the object is on the
            // hotspot layer. The index is looked up when the probe runs.
            return () => o.Layer == StageApp.Current.Project.LayerIndex(VuvuVevaraz.settingsManager!.hotspotLayer);
        },
        ["Moveable with a draggable"] = (o, start) =>
        {
            o.AddComponent<Rigidbody>();
            Moveable_PickUp pickUp = o.AddComponent<Moveable_PickUp>();
            start.Set(o.AddComponent<RememberMoveable>());
            // With a draggable on the object, the state is read from the draggable and not from
            // the layer.
            return () => pickUp.IsOn();
        },
        ["NPC"] = (o, start) =>
        {
            o.AddComponent<NPC>();
            // The character is judged by the hotspot on the same object, so the start state of
            // RememberNPC has to reach that hotspot.
            Hotspot hotspot = o.AddComponent<Hotspot>();
            start.Set(o.AddComponent<RememberNPC>());
            return hotspot.IsOn;
        },
        ["Trigger"] = (o, start) =>
        {
            BoxCollider collider = o.AddComponent<BoxCollider>();
            collider.IsTrigger = true;
            o.AddComponent<Tale_Trigger>();
            start.Set(o.AddComponent<RememberTrigger>());
            return () => collider.Enabled;
        },
        ["Visibility"] = (o, start) =>
        {
            MeshRenderer renderer = o.AddComponent<MeshRenderer>();
            start.Set(o.AddComponent<RememberVisibility>());
            return () => renderer.Enabled;
        },
        ["Visibility of a limiter"] = (o, start) =>
        {
            LimitVisibility limit = o.AddComponent<LimitVisibility>();
            start.Set(o.AddComponent<RememberVisibility>());
            // The limiter stores the opposite of on, so the probe negates isLockedOff.
            return () => !limit.isLockedOff;
        },
        ["Visibility with children"] = (o, start) =>
        {
            var child = new SceneObject("Shade");
            child.Transform.SetParent(o.Transform, keepWorld: false);
            MeshRenderer renderer = child.AddComponent<MeshRenderer>();
            RememberVisibility remember = o.AddComponent<RememberVisibility>();
            // The renderer sits on the child and the holder has none, so the start state has to
            // pass down the hierarchy to show in the probe.
            remember.affectChildren = true;
            start.Set(remember);
            return () => renderer.Enabled;
        },
    };

    /// <summary>Sets the start state of whichever kind it is given.</summary>
    private sealed class StartState(Tale_OnOff state)
    {
        /// <summary>
        /// The overload is chosen by the compile-time type of the component, so each entry in the
        /// table can call Set in the same way.
        /// </summary>
        public void Set(RememberOnOff remember) => remember.startState = state;

        public void Set(RememberMoveable remember) => remember.startState = state;
    }

    /// <summary>
    /// Nine kinds with two states each give eighteen cases. An entry added to s_kinds is tested
    /// without being listed anywhere else.
    /// </summary>
    public static TheoryData<string, Tale_OnOff> Cases()
    {
        var cases = new TheoryData<string, Tale_OnOff>();
        foreach (string kind in s_kinds.Keys)
        {
            cases.Add(kind, Tale_OnOff.On);
            cases.Add(kind, Tale_OnOff.Off);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnObjectStartsInItsKindsStartState(string kind, Tale_OnOff startState)
    {
        var holder = new SceneObject(kind);
        holder.SetActive(false);
        Func<bool> isOn = s_kinds[kind](holder, new StartState(startState));
        if (startState == Tale_OnOff.On)
            TurnOffFirst(holder, kind);

        holder.SetActive(true);

        Assert.Equal(startState == Tale_OnOff.On, isOn());
    }

    // So that an On start state is seen to switch something on, the object starts off where it can.
    private static void TurnOffFirst(SceneObject holder, string kind)
    {
        // Kinds without a case here, such as the hotspot and the limiter, keep the state they were
        // made in, so their On test proves the final state but not a change.
        switch (kind)
        {
            case "Collider" or "Trigger":
                holder.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case "Visibility":
                holder.GetComponent<MeshRenderer>()!.Enabled = false;
                break;
            case "Visibility with children":
                // The holder is still inactive at this point, so the search has to include
                // inactive objects.
                holder.GetComponentsInChildren<MeshRenderer>(true)[0].Enabled = false;
                break;
            case "Moveable":
                // Any layer other than the hotspot layer would make the probe answer false; this
                // one is the project's layer for deactivated objects.
                holder.Layer = StageApp.Current.Project.LayerIndex(VuvuVevaraz.settingsManager!.deactivatedLayer);
                break;
        }
    }

    [Fact]
    public void AnAnimatorStartsWithItsDefaultParameterValuesByIndex()
    {
        var controller = new AnimatorController();
        controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float });
        controller.Parameters.Add(new AnimatorParameter { Name = "Step", Type = AnimatorParameterType.Int });
        controller.Parameters.Add(new AnimatorParameter { Name = "Open", Type = AnimatorParameterType.Bool });
        var holder = new SceneObject("Door");
        holder.SetActive(false);
        Animator animator = holder.AddComponent<Animator>();
        animator.Controller = controller;
        RememberAnimator remember = holder.AddComponent<RememberAnimator>();
        remember.setDefaultParameterValues = true;
        // Defaults are matched to parameters by position, not by name: 0.25 goes to Speed, 3 to
        // Step and 1 to Open. A bool takes its default from intValue, where 1 gives true.
        remember.defaultAnimParameters.AddRange([new DefaultAnimParameter { floatValue = 0.25f }, new DefaultAnimParameter { intValue = 3 }, new DefaultAnimParameter { intValue = 1 }]);

        holder.SetActive(true);

        Assert.Equal((0.25f, 3, true), (animator.GetFloat("Speed"), animator.GetInteger("Step"), animator.GetBool("Open")));
    }
}
