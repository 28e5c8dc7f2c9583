/*
 * Checks how StageJson writes objects as JSON text, reads them back, copies them and creates
 * classes by name. xUnit builds a new instance of the class for each test case, so each one gets
 * its own StageApp and its own log collector. The constructor registers this assembly, because
 * names such as SayStep are looked up in the catalog. The tests then check the resulting object
 * and the lines in _log, since a refusal shows up there as a message and not as an exception.
 */
using System.Numerics;

namespace Stage.Tests.Content;

public sealed class StageJsonTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order and before the constructor body, so the app exists before
    /// the collector is made and the types are registered.
    /// </summary>
    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();

    public StageJsonTests() => TypeCatalog.Register(typeof(StageJsonTests).Assembly);

    /// <summary>
    /// Releases in the reverse order of creation, so the collector goes while the app still exists.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    public sealed class Record
    {
        public string Title = "";
        public int Count;
        public float Ratio;
        public DoorState State;
        public Vector3 Where;
        /// <summary>
        /// The default Quaternion is all zeros, which is no rotation, so an unset value starts as
        /// the identity.
        /// </summary>
        public Quaternion Facing = Quaternion.Identity;
        public Color Tint;
        public List<Step> Steps = new();
        public string[] Names = [];
        /// <summary>
        /// Stays null by default; an initialiser that made a Record here would recurse without end.
        /// </summary>
        public Record? Inner;
        public Lamp? Lamp;
        /// <summary>
        /// The attribute opts a private field in. The round trip brings this one back as 7, while
        /// _notAuthored beside it stays 0.
        /// </summary>
        [Serialized] private int _hidden;
        private int _notAuthored;

        /// <summary>
        /// The outer class cannot reach private fields of a nested one, so the tests go through
        /// these properties.
        /// </summary>
        public int Hidden { get => _hidden; set => _hidden = value; }
        public int NotAuthored { get => _notAuthored; set => _notAuthored = value; }
    }

    /// <summary>
    /// Picks values that are awkward to write: quotes that need escaping, a negative count, NaN,
    /// and a list whose elements have different classes.
    /// </summary>
    private static Record Sample() => new()
    {
        Title = "Dear \"diary\"", Count = -3, Ratio = float.NaN, State = DoorState.Open, Where = new Vector3(1, 2, 3),
        Facing = MathX.Euler(10, 20, 30), Tint = new Color(0.25f, 0.5f, 0.75f, 1f),
        Steps = [new WaitStep { Delay = 1, Seconds = 2 }, new SayStep { Line = "Hi" }],
        Names = ["a", "b"], Inner = new Record { Title = "inner" }, Hidden = 7, NotAuthored = 8,
    };

    [Fact]
    public void FieldsRoundTripThroughText()
    {
        string json = StageJson.ToJson(Sample());
        var back = new Record();

        Assert.True(StageJson.FromJsonOverwrite(json, back));

        Assert.Empty(_log.Lines);
        Assert.Equal(("Dear \"diary\"", -3, DoorState.Open, 7, 0), (back.Title, back.Count, back.State, back.Hidden, back.NotAuthored));
        // JSON has no literal for NaN, so the writer and the reader must agree on some form for
        // it.
        Assert.True(float.IsNaN(back.Ratio));
        Assert.Equal(new Vector3(1, 2, 3), back.Where);
        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // this allows about half a degree of rounding.
        Assert.True(Quaternion.Dot(MathX.Euler(10, 20, 30), back.Facing) > 0.99999f);
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), back.Tint);
        Assert.Equal(2f, Assert.IsType<WaitStep>(back.Steps[0]).Seconds);
        Assert.Equal("Hi", Assert.IsType<SayStep>(back.Steps[1]).Line);
        Assert.Equal(["a", "b"], back.Names);
        Assert.Equal("inner", back.Inner!.Title);
    }

    [Fact]
    public void OverwriteKeepsFieldsTheTextDoesNotName()
    {
        Record target = Sample();

        // Only Count and State are named, so the title and both steps must survive. The enum is
        // given by its name.
        StageJson.FromJsonOverwrite("""{ "Count": 5, "State": "Closed" }""", target);

        Assert.Equal((5, DoorState.Closed, "Dear \"diary\"", 2), (target.Count, target.State, target.Title, target.Steps.Count));
    }

    /// <summary>
    /// The cases fail at different depths: broken syntax, a wrong root, a wrong value, an unknown
    /// class, a known class that does not fit the field, and an object reference. In each, the
    /// values already in the target must stay.
    /// </summary>
    [Theory]
    [InlineData("{ \"Count\": ", "not valid JSON")]
    [InlineData("[1, 2]", "expected a JSON object")]
    [InlineData("{ \"Count\": \"five\" }", "expected a number for Int32")]
    [InlineData("{ \"Inner\": { \"$type\": \"System.IO.File\" } }", "'System.IO.File' is not a known class")]
    [InlineData("{ \"Inner\": { \"$type\": \"Stage.Tests.Content.Door\" } }", "'Stage.Tests.Content.Door' is refused: it is not a Stage.Tests.Content.StageJsonTests.Record")]
    [InlineData("{ \"Lamp\": { \"$ref\": 1 } }", "references to objects are not possible here")]
    public void BadTextChangesNothingItCannotRead(string json, string expected)
    {
        Record target = Sample();

        StageJson.FromJsonOverwrite(json, target);

        Assert.True(_log.Any(expected), string.Join("\n", _log.Lines));
        Assert.Equal((-3, 2, "inner"), (target.Count, target.Steps.Count, target.Inner!.Title));
    }

    [Fact]
    public void EngineObjectsAreWrittenAsNullUnlessLoadedFromAFile()
    {
        var lamp = new SceneObject("L").AddComponent<Lamp>();
        var record = new Record { Lamp = lamp };

        // The lamp was made in code and not loaded from a file, so null takes its place. The match
        // also relies on there being no space after the colon.
        Assert.Contains("\"Lamp\":null", StageJson.ToJson(record));
    }

    [Fact]
    public void AnAssetWrittenInPlaceIsReadAsANewAssetAndWrittenBackInPlace()
    {
        var door = new SceneObject("D").AddComponent<Door>();

        StageJson.FromJsonOverwrite("""{ "Palette": { "Main": [1, 0, 0], "Fallback": { "Main": [0, 0, 1] } } }""", door);

        Assert.Empty(_log.Lines);
        Assert.Equal(new Color(1, 0, 0), door.Palette!.Main);
        Assert.Equal(new Color(0, 0, 1), door.Palette.Fallback!.Main);
        var again = new SceneObject("E").AddComponent<Door>();
        // A second trip through the text must build a Palette of its own for the new door, not
        // share the first one.
        StageJson.FromJsonOverwrite(StageJson.ToJson(door), again);
        Assert.NotSame(door.Palette, again.Palette);
        Assert.Equal(new Color(0, 0, 1), again.Palette!.Fallback!.Main);
    }

    [Fact]
    public void DuplicateCopiesDeeply()
    {
        Record original = Sample();

        Record copy = StageJson.Duplicate(original)!;

        Assert.NotSame(original, copy);
        Assert.NotSame(original.Steps, copy.Steps);
        Assert.NotSame(original.Steps[0], copy.Steps[0]);
        Assert.NotSame(original.Inner, copy.Inner);
        // Record does not define its own equality, so the contents are compared through their
        // text.
        Assert.Equal(StageJson.ToJson(original), StageJson.ToJson(copy));
    }

    [Fact]
    public void DuplicatingAComponentCopiesItsObject()
    {
        var lamp = new SceneObject("L").AddComponent<Lamp>();
        lamp.On = true;

        Lamp copy = StageJson.Duplicate(lamp)!;

        // A component belongs to a scene object, so the copy arrives on a new one.
        Assert.NotSame(lamp.SceneObject, copy.SceneObject);
        Assert.True(copy.On);
    }

    [Fact]
    public void CreateInstanceMakesClassesOfTheExpectedBase()
    {
        Assert.IsType<WaitStep>(StageJson.CreateInstance<Step>("WaitStep"));
        Assert.IsType<SayStep>(StageJson.CreateInstance<Step>("Stage.Tests.Content.SayStep"));
        Assert.IsType<Palette>(StageJson.CreateInstance<Asset>("Palette"));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The type argument sets the required base, so Palette is known yet refused. The two System
    /// classes exist in the runtime but not in the catalog, which is what decides.
    /// </summary>
    [Theory]
    [InlineData("Palette", "'Palette' is refused: it is not a Stage.Tests.Content.Step")]
    [InlineData("Step", "'Step' cannot be created")]
    [InlineData("System.Diagnostics.Process", "'System.Diagnostics.Process' is not a known class")]
    [InlineData("System.Object", "'System.Object' is not a known class")]
    [InlineData("", "a class name is missing")]
    public void CreateInstanceRefusesEverythingElse(string className, string expected)
    {
        Assert.Null(StageJson.CreateInstance<Step>(className));
        Assert.True(_log.Any(expected), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void ComponentsAreAddedByNameNotCreatedLoose()
    {
        var obj = new SceneObject("A");

        // Lamp is a Component, yet creating it without an owner gives null; only AddComponent
        // makes one.
        Assert.Null(StageJson.CreateInstance<Component>("Lamp"));
        Assert.IsType<Lamp>(StageJson.AddComponent(obj, "Lamp"));
        Assert.Null(StageJson.AddComponent(obj, "Palette"));
        Assert.True(_log.Any("'Palette' is refused: it is not a Stage.Component"));
    }

    [Theory]
    [InlineData("WaitStep", true)]
    [InlineData("Palette", false)]
    [InlineData("Step", false)]
    [InlineData("NoSuchStep", false)]
    [InlineData("", false)]
    public void CanCreateAnswersWithoutLogging(string className, bool creatable)
    {
        // Answers the same question as CreateInstance, but a refusal leaves the log empty, so
        // callers can probe a name.
        Assert.Equal(creatable, TypeCatalog.CanCreate(className, typeof(Step)));
        Assert.Empty(_log.Lines);
    }

    // Content names a nested class with dots; a name the runtime would read as an array, a generic or another assembly's
    // class is no class name.
    [Theory]
    [InlineData("Stage.Tests.Content.StageJsonTests.NestedStep", true)]
    [InlineData("Stage.Tests.Content.StageJsonTests+NestedStep", true)]
    [InlineData("NestedStep", true)]
    [InlineData("Stage.Tests.Content.SayStep[]", false)]
    [InlineData("Stage.Tests.Content.SayStep, Stage.Tests", false)]
    [InlineData("Stage.Tests.Content.saystep", false)]
    [InlineData("Stage.Tests.Content..SayStep", false)]
    [InlineData("Tests.Content.SayStep", false)]
    public void FullNamesAreFoundAsContentWritesThem(string className, bool found)
    {
        // A short name or the whole full name is found, but a partial one such as
        // Tests.Content.SayStep is not, and case counts.
        Assert.Equal(found, StageJson.CreateInstance<Step>(className) is not null);
        Assert.Equal(!found, _log.Any("is not a known class"));
    }

    [Fact]
    public void AClassNameOfManyThousandDotsIsRefusedAsUnknown()
    {
        // Gives 49,999 dots. A lookup that recursed for each dot, or tried every combination,
        // would overflow the stack or hang here.
        string name = string.Join('.', Enumerable.Repeat("Step", 50_000));

        Assert.Null(StageJson.CreateInstance<Step>(name));
        Assert.True(_log.Any("is not a known class"));
    }

    public sealed class NestedStep : Step;
}
