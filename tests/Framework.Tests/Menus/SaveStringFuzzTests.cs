/*
 * Feeds damaged and random text to the loading of menu save data and checks that the state it
 * leads to survives a further save and load. The menus and speech lines are built once, then every
 * round loads one text into the four menu fields, saves, loads that save and saves again. State
 * carries over from round to round, because the same world serves them all.
 */
using Stage;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.Menus;

/// <summary>
/// The menus' four save texts (locks, visibility, element visibility, journals) against hostile text: anything reads
/// without throwing, and what was read is written, read and written again the same.
/// </summary>
public sealed class SaveStringFuzzTests : IDisposable
{
    /// <summary>
    /// Mixes the separators, numbers just outside the range of a 32-bit integer, differing cases of
    /// True and False, well-formed fragments, a lone surrogate and a null character.
    /// </summary>
    private static readonly string[] s_pieces =
    [
        "|", ":", "+", "=", "~", "*", "0", "1", "2", "3", "7", "12", "-1", "2147483648", "-2147483649", "99999999999", "True", "False",
        "true", "TRUE", " True", "0:True", "1:False", "3:2:12~13:2", "3:2:0*note:1", "3:2:-1~-1:9", "0:0=False+1=True+2=x", "\ud800", "\0", " ",
        "||", "::", "~~", "**", "==", "++",
    ];

    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Menu Add(int id, AppearType appearType, params MenuElement[] elements)
    {
        Menu menu = _world.Add(MenuShow.Drawn, "Menu " + id, new Rect(0, 0, 100, 100), elements.Select(e => (e, new Rect(0, 0, 10, 10))).ToArray());
        menu.id = id;
        menu.appearType = appearType;
        return menu;
    }

    /// <summary>
    /// A tuple compares by value, so a single assertion covers the four texts.
    /// </summary>
    private static (string, string, string, string) Texts(MainData data) =>
        (data.menuLockData, data.menuVisibilityData, data.menuElementVisibilityData, data.menuJournalData);

    [Fact]
    public void HostileMenuTextsReadAndReadBackTheSame() => SmallStack.Run(() =>
    {
        foreach ((int id, string text) in new[] { (12, "twelve"), (13, "thirteen") })
            _world.World.References.speechManager!.lines.Add(new SpeechLine { lineID = id, text = text, textType = Tale_TextType.JournalEntry });
        // ID 2 is an ordinary speech line, so a journal text naming it meets a line of the wrong
        // type.
        _world.World.References.speechManager!.lines.Add(new SpeechLine { lineID = 2, text = "spoken", textType = Tale_TextType.Speech });
        Add(0, AppearType.Manual, MenuWorld.Button("a"), MenuWorld.Button("b"), MenuWorld.Button("c"));
        Add(1, AppearType.DuringGameplay, MenuWorld.Button("d"));
        // Puts the journal third in menu 3, where the fragments starting "3:2:" point.
        Add(3, AppearType.Manual, MenuWorld.Button("e"), MenuWorld.Button("f"), new MenuJournal { title = "Diary", pages = [new JournalPage(-1, "kept")] });
        Add(7, AppearType.OnInputKey);
        _world.Start();
        var hostile = new Hostile(4703);
        const string Valid = "0:True|1:False|3:True|7:True";

        // The null case is tested first: round 7 gives null, rounds 0, 3 and 6 mutate the valid
        // text, round 1 gives random text, and round 15 is null although 15 divides by 3.
        Fuzz.Each(4000, i => i % 8 == 7 ? null : i % 3 == 0 ? hostile.Mutate(Valid, s_pieces) : hostile.Text("0123456789|:+=~*-Tru eFals", s_pieces, 24), text =>
        {
            var hostileData = new MainData { menuLockData = text!, menuVisibilityData = text!, menuElementVisibilityData = text!, menuJournalData = text! };
            MenuWorld.Engine.LoadMainData(hostileData);
            _world.Step();
            // The first save is the baseline, since hostile input need not come back as it was
            // written; only what was understood from it must.
            MainData saved = MenuWorld.Engine.SaveMainData(new MainData());

            MenuWorld.Engine.LoadMainData(saved);
            _world.Step();
            Assert.Equal(Texts(saved), Texts(MenuWorld.Engine.SaveMainData(new MainData())));
        }, text => text ?? "null");
    });
}
