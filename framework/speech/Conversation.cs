using Stage;

namespace Tale;

/// <summary>A conversation offering dialogue options. What the menus ask of it is here; running options comes with conversations.</summary>
public partial class Conversation : Behaviour
{
    /// <summary>The options, in authored order.</summary>
    public List<ButtonDialog> options = new();
    /// <summary>The default option runs when the timer expires.</summary>
    public bool isTimed;
    /// <summary>The dialogue list showing the conversation now.</summary>
    [NonSerialized] public MenuDialogList? linkedDialogList;

    /// <summary>Opens the conversation.</summary>
    public virtual void Interact() { }

    /// <summary>The share of a timed conversation's time left, 0 to 1.</summary>
    public virtual float GetTimeRemaining() => 1f;

    /// <summary>Whether an action list stands in for the options.</summary>
    public virtual bool HasActionListOverride() => false;

    /// <summary>Chooses the option in <paramref name="slot"/> (counting every option with <paramref name="force"/>).</summary>
    public void RunOption(int slot, bool force = false)
    {
        int index = ConvertSlotToOption(slot, force);
        if (index >= 0)
            RunOption(options[index]);
    }

    /// <summary>Chooses the option with <paramref name="id"/>; it must be on unless forced.</summary>
    public void RunOptionWithID(int id, bool force = false)
    {
        if (GetOptionWithID(id) is { } option && (force || option.isOn))
            RunOption(option);
    }

    /// <summary>Chooses an option: it counts as chosen from now on.</summary>
    public virtual void RunOption(ButtonDialog? option)
    {
        if (option is not null)
            option.hasBeenChosen = true;
    }
}
