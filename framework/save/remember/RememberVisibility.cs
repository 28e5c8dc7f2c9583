using Stage;

namespace Tale;

/// <summary>Records whether the object is shown (through its visibility limiter, renderer or canvas) and its sprite colour.</summary>
public class RememberVisibility : RememberOnOff
{
    /// <summary>Child renderers are shown and hidden too.</summary>
    public bool affectChildren;
    /// <summary>The sprite's colour is recorded.</summary>
    public bool saveColour;

    /// <inheritdoc />
    protected override void ApplyStartState()
    {
        bool on = startState == Tale_OnOff.On;
        if (GetComponent<LimitVisibility>() is { } limit)
            limit.isLockedOff = !on;
        else if (GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = on;
        if (affectChildren)
            SetChildren(on);
    }

    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new VisibilityData();
        if (saveColour && GetComponent<SpriteRenderer>() is { } sprite)
        {
            data.colourR = sprite.Color.R;
            data.colourG = sprite.Color.G;
            data.colourB = sprite.Color.B;
            data.colourA = sprite.Color.A;
        }
        data.isOn = IsOn();
        return Save(data);
    }

    private bool IsOn()
    {
        if (GetComponent<LimitVisibility>() is { } limit)
            return !limit.isLockedOff;
        if (GetComponent<Renderer>() is { } renderer)
            return renderer.Enabled;
        if (GetComponent<Canvas>() is { } canvas)
            return canvas.Enabled;
        return affectChildren && SceneObject.GetComponentsInChildren<Renderer>(true) is { Length: > 0 } children && children[0].Enabled;
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (LoadOnOff<VisibilityData>(stringData) is not { } data)
            return;
        if (saveColour && GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = new Color(data.colourR, data.colourG, data.colourB, data.colourA);
        if (GetComponent<LimitVisibility>() is { } limit)
            limit.isLockedOff = !data.isOn;
        else if (GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = data.isOn;
        else if (GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = data.isOn;
        if (affectChildren)
            SetChildren(data.isOn);
    }

    private void SetChildren(bool on)
    {
        foreach (Renderer child in SceneObject.GetComponentsInChildren<Renderer>(true))
            child.Enabled = on;
    }
}
