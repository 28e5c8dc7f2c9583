/*
 * Feeds damaged and random saved data to recording components that share one world, and checks
 * after each input that the world is still usable. The single test builds the components, takes a
 * valid record from each as a seed and runs 3,000 inputs, going round the kinds in turn. Text
 * makes the input for a component that loads text, and HostileRecord makes the one for the
 * transform; both rely on Fill to set record fields by reflection. The world is not rebuilt
 * between inputs, so whatever one leaves behind is still there for the next.
 */
using System.Numerics;
using System.Reflection;
using Stage;
using Stage.Tests.Fuzzing;
using Tale.Tests.Moveables;

namespace Tale.Tests.Save.Remember;

/// <summary>
/// Every recording kind against hostile records: records whose members are swapped for huge lists, repeated
/// references, nulls, unreadable pieces, path nodes and numbers of any bit pattern, and damaged texts. A record never throws, nor
/// makes the next frames throw, leaves every local place and scale finite and within the bounds, and costs at most a few warnings.
/// </summary>
public sealed class RememberRecordsFuzzTests
{
    private static readonly string[] s_pieces =
    [
        "|", ",", ":", "{PARAM_SEP}", "*PIPE*", "0", "1", "-1", "2147483648", "1e39", "NaN", "-Infinity", "0.5", "True", "\0", "\ud800",
        "Stage.AudioClipStep", "Stage.MaterialBrass", "Step", " (Instance)", "3:1|", "1,0.5|", "12", "13",
    ];

    /// <summary>
    /// The record type is known only at run time, so Text closes this generic method over it with
    /// MakeGenericMethod. GetMethod by name alone needs a single public overload, as it throws when
    /// several match.
    /// </summary>
    private static readonly MethodInfo s_save = typeof(Serializer).GetMethod(nameof(Serializer.SaveScriptData))!;

    [Fact]
    public void HostileRecordsOfEveryKindReadWithoutThrowingAndLeaveUsablePlaces() => SmallStack.Run(() =>
    {
        using var world = new MoveablesWorld();
        // Gives the crate's Rigidbody something to land on, with its top at y = -0.5. Without it
        // the crate could fall through thousands of frames and leave the bounds for reasons
        // unrelated to any record.
        var floor = new SceneObject("Floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        floor.Transform.Position = new Vector3(0f, -1f, 0f);
        (Tale.Remember Component, Type Record)[] kinds =
        [
            (Add<RememberMoveable>("Crate", 1, o => { o.AddComponent<BoxCollider>(); o.AddComponent<Rigidbody>(); o.AddComponent<Moveable>(); }), typeof(MoveableData)),
            (Add<RememberNPC>("Guide", 2, o => o.AddComponent<NPC>()), typeof(NPCData)),
            (Add<RememberContainer>("Drawer", 3, o => o.AddComponent<Container>()), typeof(ContainerData)),
            (Add<RememberFootstepSounds>("Boots", 4, o => o.AddComponent<FootstepSounds>().footstepSounds = [new AudioClip("Step", 100, 1, new float[10])]), typeof(FootstepSoundData)),
            (Add<RememberMaterial>("Lamp", 5, o => o.AddComponent<MeshRenderer>().Materials.Add(new Material { Name = "Brass" })), typeof(MaterialData)),
            (Add<RememberNavMesh2D>("Ground", 6, o => { o.AddComponent<PolygonCollider2D>(); o.AddComponent<NavigationMesh>(); }), typeof(NavMesh2DData)),
            (Add<RememberShapeable>("Face", 7, o =>
            {
                o.AddComponent<SkinnedMeshRenderer>().SharedMesh = new Mesh { Vertices = [Vector3.Zero] };
                o.AddComponent<Shapeable>();
            }), typeof(ShapeableData)),
            (Add<RememberHotspot>("Box", 8, o => o.AddComponent<Hotspot>()), typeof(HotspotData)),
            (Add<RememberConversation>("Talk", 9, o => o.AddComponent<Conversation>().options.Add(new ButtonDialog(1, "Hello", true))), typeof(ConversationData)),
            (Add<RememberTrack>("Rail", 10, o => o.AddComponent<DragTrack_Straight>().allTrackSnapData.Add(new TrackSnapData { id = 3 })), typeof(TrackData)),
            (Add<RememberName>("Sign", 11, null), typeof(NameData)),
            (Add<RememberVisibility>("Statue", 12, o => o.AddComponent<MeshRenderer>()), typeof(VisibilityData)),
            (Add<RememberCollider>("Wall", 13, o => o.AddComponent<BoxCollider>()), typeof(ColliderData)),
            (Add<RememberParticleSystem>("Smoke", 14, o => o.AddComponent<ParticleSystem>()), typeof(ParticleSystemData)),
            (Add<RememberAnimator>("Door", 15, o => o.AddComponent<Animator>()), typeof(AnimatorData)),
            (Add<RememberVariables>("Chest", 16, o => o.AddComponent<Variables>().vars.Add(new GVar { id = 0, label = "Open", type = VariableType.Boolean })), typeof(VariablesData)),
            (Add<RememberSound>("Splash", 17, o => { o.AddComponent<AudioSource>().Clip = new AudioClip("Splash", 1000, 1, new float[300]); o.AddComponent<Sound>(); }), typeof(SoundData)),
        ];
        DragTrack_Hinge hinge = DragTrackWorld.Track<DragTrack_Hinge>(new Vector3(3f, 0f, 0f));
        // 40 is also among the integers Fill picks, so a hostile record can hold the identifier of
        // a real track.
        hinge.SceneObject.AddComponent<ConstantID>().constantID = 40;
        RememberMoveable lid = DragTrackWorld.On(hinge, null, o => o.AddComponent<RememberMoveable>().constantID = 19).GetComponent<RememberMoveable>()!;
        // The lid repeats the crate's record type, so MoveableData is tried both on a free object
        // and on one held by a track.
        kinds = [.. kinds, (lid, typeof(MoveableData))];
        // Stays out of the kinds because it is loaded through LoadTransformData, which takes a
        // record object instead of text.
        RememberTransform place = MoveablesWorld.Add<RememberTransform>("Vase", Vector3.One, r => { r.constantID = 18; r.saveParent = true; });
        world.Frames(1);
        // Taken before any hostile input, so the texts that Text damages later start out valid.
        string[] seeds = kinds.Select(k => k.Component.SaveData()).ToArray();
        var hostile = new Hostile(9105);
        var warnings = new List<string>();
        // The inventory slot text of a container is read by the inventory's own reader, which names each damaged slot.
        void Count(LogEntry entry)
        {
            // Slot messages grow with the number of damaged slots, so counting them would break
            // the limit of four warnings for one input.
            if (entry.Level == LogLevel.Warning && !entry.Message.Contains("saved inventory slot", StringComparison.Ordinal))
                warnings.Add(entry.Message);
        }
        Log.Written += Count;

        try
        {
            Fuzz.Each(3000, i => i, i =>
            {
                warnings.Clear();
                // One turn more than there are kinds: with 18 kinds, input 18 goes to the
                // transform, input 19 to the crate again and input 20 to the guide.
                int k = i % (kinds.Length + 1);
                if (k == kinds.Length)
                    place.LoadTransformData(HostileRecord<TransformData>(hostile));
                else
                    kinds[k].Component.LoadData(Text(hostile, kinds[k].Record, seeds[k]));
                // A bad value may be stored quietly and do harm only when a component next
                // updates, so a frame runs before the checks.
                world.Frames(1);

                // All the objects are checked, not just the one loaded, since a record can affect
                // others or show its effect some frames later.
                foreach (Transform transform in new[] { place.Transform }.Concat(kinds.Select(c => c.Component.Transform)))
                {
                    Assert.True(Usable(transform.LocalPosition, SavedNumbers.MaxCoordinate), transform.SceneObject.Name + " " + transform.LocalPosition + " " + transform.LocalScale + " " + transform.LocalRotation);
                    Assert.True(Usable(transform.LocalScale, SavedNumbers.MaxScale), transform.SceneObject.Name + " " + transform.LocalScale);
                }
                // The count covers loading and the frame after it. Min keeps the index in range on
                // the transform's turn, when k equals the number of kinds.
                Assert.True(warnings.Count <= 4, kinds[Math.Min(k, kinds.Length - 1)].Component.Name + ": " + string.Join("\n", warnings.Take(6)));
            }, i => "input " + i);
        }
        finally
        {
            // The event is static and outlives the test, so the handler must come off even when an
            // assertion fails.
            Log.Written -= Count;
        }
    });

    /// <summary>
    /// The invariant culture keeps the decimal point. A comma would act as one of the separators
    /// and change the shape of the list being built.
    /// </summary>
    private static string Show(float value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    private static T Add<T>(string name, int id, Action<SceneObject>? extras) where T : Tale.Remember, new() =>
        MoveablesWorld.Add<T>(name, Vector3.Zero, r => r.constantID = id, extras);

    /// <summary>
    /// The bound itself is allowed, and each axis is judged alone, so a vector may be longer than
    /// the bound.
    /// </summary>
    private static bool Usable(Vector3 v, float bound) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && MathF.Abs(v.X) <= bound && MathF.Abs(v.Y) <= bound && MathF.Abs(v.Z) <= bound;

    // A record of the kind with hostile members, the kind's valid text damaged, a record of another kind, or nothing.
    private static string Text(Hostile hostile, Type record, string seed)
    {
        // Seven draws in ten reach the default branch and get a well-formed record with hostile
        // members; the other three cases get one draw each.
        switch (hostile.Next(10))
        {
            case 0:
                return hostile.Mutate(seed, s_pieces);
            case 1:
                // Damages the bytes inside the Base64 layer and encodes them again, so the input
                // passes the outer decoding and reaches the reader behind it. The seed must be
                // valid Base64, or the conversion throws here.
                return Convert.ToBase64String(hostile.Mutate(Convert.FromBase64String(seed)));
            case 2:
                // The NameData text is a valid record of the wrong kind for every component but
                // the sign, for which it is an ordinary rename.
                return hostile.Pick<string>(["", "Binary", "%%%", Serializer.SaveScriptData(new NameData { newName = "Other" })]);
            default:
                object data = Fill(hostile, Activator.CreateInstance(record)!);
                return (string)s_save.MakeGenericMethod(record).Invoke(null, [data])!;
        }
    }

    private static T HostileRecord<T>(Hostile hostile) where T : new() => (T)Fill(hostile, new T());

    // Each member of the record, with some chance, set to a hostile value of its type.
    private static object Fill(Hostile hostile, object data)
    {
        foreach (FieldInfo field in data.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A record with savePrevented set is not applied, which would keep its other members
            // from being tried, so that field is left alone. Each other field has a 0.6 chance of
            // being changed and otherwise keeps its default.
            if (field.Name == nameof(RememberData.savePrevented) || !hostile.Chance(0.6))
                continue;
            Type type = field.FieldType;
            // The choices mix limits with plausible values: 3, 12 and 40 are identifiers in use,
            // 1e300 becomes infinite as a float, and 99 or -1 can give an enum a value it does not
            // declare. A type not listed yields null.
            object? value = type == typeof(string) ? HostileString(hostile)
                : type == typeof(float) ? hostile.Pick([hostile.AnyFloat(), -1e30f, 1e30f, float.NaN, float.PositiveInfinity, 0f, 1f, -1f, 2e6f])
                : type == typeof(double) ? hostile.Pick([(double)hostile.AnyFloat(), double.NaN, double.NegativeInfinity, 1e300, -1d, 0d])
                : type == typeof(int) ? hostile.Pick([0, 1, -1, 3, 12, 40, int.MaxValue, int.MinValue, hostile.Next(100_000)])
                : type == typeof(long) ? hostile.Pick([0L, -1L, long.MaxValue, long.MinValue, 5L])
                : type == typeof(bool) ? hostile.Chance(0.5)
                : type.IsEnum ? Enum.ToObject(type, hostile.Pick([0, 1, 2, -1, 99]))
                : null;
            // Null, from HostileString or from an unlisted type, leaves the field with the value
            // it had when the record was created.
            if (value is not null)
                field.SetValue(data, value);
        }
        return data;
    }

    // Nulls where texts are expected, huge lists of separators or of one reference repeated, and pieces at random.
    private static string? HostileString(Hostile hostile) => hostile.Next(8) switch
    {
        0 => null,
        1 => new string(hostile.Pick(['|', ',', ':']), hostile.Chance(0.1) ? 200_000 : hostile.Next(2000)),
        2 => string.Join(hostile.Pick(["|", ","]), Enumerable.Repeat(hostile.Pick(s_pieces), hostile.Chance(0.1) ? 50_000 : hostile.Next(500))),
        3 => string.Join("|", Enumerable.Range(0, hostile.Next(300)).Select(n => n + ":" + (n % 2) + "," + Show(hostile.AnyFloat()))),
        4 => string.Join("|", Enumerable.Range(0, hostile.Next(40)).Select(_ => Show(hostile.AnyFloat()) + ":" + Show(hostile.Chance(0.5) ? 0f : hostile.AnyFloat()) + ":" + Show(hostile.AnyFloat()))),
        _ => hostile.Text("0123456789|,:.-eE", s_pieces, 24),
    };
}
