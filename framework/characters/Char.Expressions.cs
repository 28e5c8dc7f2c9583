using Stage;

namespace Tale;

// The current expression and the portrait it shows.
public partial class Char
{
    /// <summary>The expression shown now.</summary>
    public Expression? CurrentExpression => currentExpression;

    /// <summary>The identifier of the expression of that label; 99 for "None" or "none", -1 for an unknown label.</summary>
    public int GetExpressionID(string label)
    {
        if (label is "None" or "none")
            return Expression.NoneID;
        foreach (Expression expression in expressions)
            if (expression is not null && expression.label == label)
                return expression.ID;
        return -1;
    }

    /// <summary>The identifier of the current expression, 0 without one.</summary>
    public int GetExpressionID() => currentExpression?.ID ?? 0;

    /// <summary>Shows the expression of identifier <paramref name="ID"/>; 99 shows none.</summary>
    public void SetExpression(int ID)
    {
        Expression? previous = currentExpression;
        currentExpression = null;
        if (ID == Expression.NoneID)
        {
            animEngine?.OnSetExpression();
            if (previous is not null)
                VuvuVevaraz.eventManager?.Call_OnCharacterSetExpression(this, null);
            return;
        }
        foreach (Expression expression in expressions)
        {
            if (expression.ID != ID)
                continue;
            currentExpression = expression;
            animEngine?.OnSetExpression();
            if (expression != previous)
                VuvuVevaraz.eventManager?.Call_OnCharacterSetExpression(this, expression);
            return;
        }
        TaleDebug.LogWarning("Cannot find expression with ID = " + ID + " on character " + Name, this);
    }

    /// <summary>Shows the first expression of that label.</summary>
    public void SetExpression(string name)
    {
        foreach (Expression expression in expressions)
            if (expression.label == name)
            {
                SetExpression(expression.ID);
                return;
            }
        TaleDebug.LogWarning("Cannot find expression with name = " + name + " on character " + Name, this);
    }

    /// <summary>Shows no expression and restarts the portraits' animation.</summary>
    public void ClearExpression()
    {
        if (currentExpression is not null)
        {
            currentExpression = null;
            animEngine?.OnSetExpression();
            VuvuVevaraz.eventManager?.Call_OnCharacterSetExpression(this, null);
        }
        portraitIcon.Reset();
        foreach (Expression expression in expressions)
            expression.portraitIcon.Reset();
    }

    /// <summary>When the character goes (at the end of its scene or of the game): the portraits let go of the frames cut from their pictures.</summary>
    public void OnQuit()
    {
        portraitIcon.ClearCache();
        foreach (Expression expression in expressions)
            expression.portraitIcon.ClearCache();
    }

    /// <summary>The current expression's portrait when it has a picture, else the character's own.</summary>
    public CursorIconBase GetPortrait() =>
        useExpressions && currentExpression?.portraitIcon is { texture: not null } icon && icon.texture.Exists() ? icon : portraitIcon;

    /// <summary>
    /// The portrait as a sprite: the mouth frame while lip syncing, else animating while the character's speech
    /// animates; none without a picture.
    /// </summary>
    public Sprite? GetPortraitSprite()
    {
        CursorIconBase portrait = GetPortrait();
        if (!portrait.texture.Exists())
            return null;
        return isLipSyncing ? portrait.GetAnimatedSprite(GetLipSyncFrame()) : portrait.GetAnimatedSprite(isTalking);
    }

    /// <summary>The portrait texture as a save record names it: its asset identifier, empty without one.</summary>
    protected string PortraitGraphicToSave() => AssetLoader.GetAssetInstanceID(portraitIcon.texture);

    /// <summary>Shows the portrait texture a save record names, when it names one that can be found.</summary>
    protected void LoadPortraitGraphic(string portraitGraphic)
    {
        if (portraitGraphic.Length > 0 && AssetLoader.RetrieveTextures(portraitGraphic) is { } texture)
            portraitIcon.ReplaceTexture(texture);
    }
}
