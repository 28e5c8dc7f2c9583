/*
 * Checks how GltfReader turns glTF data into a Model, from bytes in memory (Read) and from a file
 * in a game folder (ReadFile). The walker tests cover a full character with skin, clips, blend
 * shape and texture, while the triangle and slide tests build small JSON documents by hand to pin
 * down one rule at a time. The contract that runs through the damaged-input tests is that a failed
 * read returns null and logs exactly one line, without throwing. To see this, the constructor
 * hooks the static Log.Written event into _logs, which the looping tests clear before each read.
 * Tests that need files make a uniquely named temp folder and delete it in a finally block.
 */
using System.Numerics;
using System.Text;

namespace Stage.Tests.Content;

public sealed class GltfReaderTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly List<LogEntry> _logs = new();

    public GltfReaderTests()
    {
        Log.WriteToConsole = false;
        Log.Written += _logs.Add;
    }

    /// <summary>
    /// Log.Written is static and outlives the test, so without the removal this instance would stay
    /// referenced and go on collecting lines that other tests cause.
    /// </summary>
    public void Dispose()
    {
        Log.Written -= _logs.Add;
        _app.Dispose();
    }

    /// <summary>
    /// A failed read throws with the logged lines as its message, so the test report shows the
    /// reader's own reason instead of a null reference further on.
    /// </summary>
    private Model ReadWalker() => GltfReader.Read(WalkerModel.Bytes, "Walker.glb") ?? throw new InvalidDataException(string.Join("\n", _logs.Select(l => l.Message)));

    [Fact]
    public void TheWalkerReadsWithItsBonesClipsShapeAndTexture()
    {
        Model model = ReadWalker();
        SkinnedMeshRenderer body = model.Template.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!;
        // The comparison is by sequence, so the order of the bones counts as well as their names:
        // skin weights refer to bones by index.
        Assert.Equal(WalkerModel.BoneNames, body.Bones.Select(b => b.SceneObject.Name));
        // One bind pose belongs to each bone, matched by index.
        Assert.Equal(17, body.SharedMesh!.BindPoses.Length);
        Assert.Equal(["Walk", "Idle"], model.Clips.Select(c => c.Name));
        Assert.Equal(1f, model.GetClip("Walk")!.Length, 4);
        Assert.Equal(2f, model.GetClip("Idle")!.Length, 4);
        Assert.Equal(0, body.SharedMesh.GetBlendShapeIndex("JawDrop"));
        Texture2D atlas = Assert.Single(model.Textures);
        Assert.Equal((4, 1), (atlas.Width, atlas.Height));
        Assert.Same(atlas, body.Material!.MainTexture);
        Assert.NotNull(model.Template.Transform.Find("Armature/Hips/Spine/Chest/Neck/Head"));
        Assert.Empty(_logs);
    }

    /// <summary>
    /// Stage's x axis runs opposite to the file's, so the reader negates x. These checks use named
    /// legs and the nose because a wrong or doubled flip would still give a plausible figure, only
    /// with its sides swapped or its face turned backwards.
    /// </summary>
    [Fact]
    public void TheFilesFrameIsMirroredIntoStagesSoLeftStaysLeftAndTheFaceLooksForward()
    {
        Model model = ReadWalker();
        Transform hips = model.Template.Transform.Find("Armature/Hips")!;
        Assert.True(hips.Find("LeftUpperLeg")!.Position.X < 0f);
        Assert.True(hips.Find("RightUpperLeg")!.Position.X > 0f);
        Mesh mesh = model.Meshes[0];
        // The nose is the front-most box: its vertices lie at +z.
        Assert.True(mesh.Vertices.Max(v => v.Z) > 0.13f);
        Assert.InRange(mesh.Vertices.Min(v => v.Z), -0.12f, -0.1f);
    }

    /// <summary>
    /// Skinning multiplies each bone's current matrix by its bind pose. In the pose the mesh was
    /// bound in, the two cancel out, so each baked vertex must land where it started, within 0.0001
    /// units for rounding. A bind pose mirrored differently from the bones or vertices would show
    /// up here.
    /// </summary>
    [Fact]
    public void InItsBindPoseTheBakedMeshIsTheMeshItself()
    {
        Model model = ReadWalker();
        SceneObject walker = model.Instantiate();
        SkinnedMeshRenderer body = walker.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var baked = new Mesh();
        body.BakeMesh(baked);
        for (int i = 0; i < baked.Vertices.Length; i++)
            Assert.True(Vector3.Distance(body.SharedMesh!.Vertices[i], baked.Vertices[i]) < 1e-4f, $"vertex {i}: {body.SharedMesh.Vertices[i]} became {baked.Vertices[i]}");
    }

    /// <summary>
    /// The Walk clip lasts one second. The first step brings it to 0.25 s, where the left leg is at
    /// -25 degrees about x, and two more steps of 0.25 s bring it to 0.75 s, the opposite end of
    /// the swing at +25 degrees. The clip is played on an instantiated copy, so its curve paths
    /// must resolve below that copy's root.
    /// </summary>
    [Fact]
    public void TheWalkClipSwingsTheLegsOfACopy()
    {
        Model model = ReadWalker();
        SceneObject walker = model.Instantiate();
        LegacyAnimation animation = walker.AddComponent<LegacyAnimation>();
        animation.AddClip(model.GetClip("Walk"), "Walk");
        animation.Play("Walk");
        Transform leftLeg = walker.Transform.Find("Armature/Hips/LeftUpperLeg")!;
        _app.Step(1, 0.25f);
        Assert.True(MathX.Angle(leftLeg.LocalRotation, MathX.Euler(-25f, 0f, 0f)) < 0.01f);
        _app.Step(2, 0.25f);
        Assert.True(MathX.Angle(leftLeg.LocalRotation, MathX.Euler(25f, 0f, 0f)) < 0.01f);
    }

    [Fact]
    public void AModelPartIsLoadedByItsFileAndName()
    {
        using TempGame game = new TempGame().Write("project.json", "{}").Write("build.json", """{ "scenes": [] }""").WriteBytes(WalkerModel.GamePath, WalkerModel.Bytes);
        _app.LoadProject(game.Root);
        var state = new AnimatorState { Name = "Walk" };
        // The part after # picks a clip by name inside the model file, so the reference leads to
        // an AnimationClip and not to the whole model.
        StageJson.FromJsonOverwrite("{\"Clip\": {\"$asset\": \"" + WalkerModel.GamePath + "#Walk\"}}", state);
        Assert.Equal("Walk", state.Clip?.Name);
        Assert.Equal(1f, state.Clip!.Length, 4);
    }

    /// <summary>
    /// The fixed seed makes a failing round repeatable. Every third round cuts the file at a random
    /// length, possibly down to nothing; the others change up to eight bytes. A damaged file may
    /// still read, since a flipped byte can fall in vertex or pixel data, so the log is checked
    /// only when the result is null.
    /// </summary>
    [Fact]
    public void AFuzzedWalkerLoadsOrLogsOneLineAndNeverThrows()
    {
        byte[] original = WalkerModel.Bytes;
        var random = new RandomSource(2512);
        for (int round = 0; round < 300; round++)
        {
            byte[] bytes;
            if (round % 3 == 0)
                bytes = original[..random.Range(0, original.Length)];
            else
            {
                bytes = (byte[])original.Clone();
                int flips = random.Range(1, 9);
                // The mask is at least 1, because XOR with 0 would leave the byte as it was.
                for (int f = 0; f < flips; f++)
                    bytes[random.Range(0, bytes.Length)] ^= (byte)random.Range(1, 256);
            }
            _logs.Clear();
            Model? model = GltfReader.Read(bytes, "Fuzzed.glb");
            if (model is null)
                Assert.Single(_logs);
        }
    }

    /// <summary>
    /// Property names the reader follows from nodes down to buffers, handed to the JSON fuzzer
    /// together with a valid document.
    /// </summary>
    private static readonly string[] s_gltfKeys =
        ["nodes", "children", "mesh", "meshes", "primitives", "attributes", "POSITION", "indices", "accessors", "bufferView", "count",
         "componentType", "type", "bufferViews", "buffer", "byteOffset", "byteLength", "byteStride", "buffers", "uri", "images", "textures", "source", "skins", "joints"];

    [Fact]
    public void StructurallyHostileGltfFilesLoadOrLogOneLineAndNeverThrow() => Fuzzing.SmallStack.Run(() =>
    {
        string root = Path.Combine(Path.GetTempPath(), $"taleworks-gltf-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(root, "models"));
        string file = Path.Combine(root, "models", "fuzz.gltf");
        string valid = Triangle(indices: [0, 1, 2]);
        var hostile = new Fuzzing.Hostile(2513);
        try
        {
            Fuzzing.Fuzz.Each(1500, _ => hostile.Json(valid, s_gltfKeys), json =>
            {
                File.WriteAllText(file, json);
                // Lines from the round before would otherwise break the check for a single line.
                _logs.Clear();
                if (GltfReader.ReadFile(root, file, "models/fuzz.gltf") is null)
                    Assert.Single(_logs);
            });
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    });

    /// <summary>
    /// Each row pairs a description, shown when the assertion fails, with a document that breaks
    /// one rule. Index 7 points past three vertices. Keeping 20 bytes leaves the buffer short of
    /// the 44 it declares. A billion VEC3 floats would need 12 GB from a view of 36 bytes, so the
    /// count has to be checked against the view before memory is reserved for it.
    /// </summary>
    public static TheoryData<string, string> HostileFiles => new()
    {
        { "a cycle in the node tree", """{"asset":{"version":"2.0"},"scene":0,"scenes":[{"nodes":[0]}],"nodes":[{"children":[1]},{"children":[0]}]}""" },
        { "a node that is its own child", """{"asset":{"version":"2.0"},"scene":0,"scenes":[{"nodes":[0]}],"nodes":[{"children":[0]}]}""" },
        { "an index past the vertices", Triangle(indices: [0, 1, 7]) },
        { "a buffer shorter than its views", Triangle(indices: [0, 1, 2], keepBytes: 20) },
        { "a huge vertex count", Triangle(indices: [0, 1, 2], vertexCount: 1_000_000_000) },
        { "a missing image", Triangle(indices: [0, 1, 2], image: "missing.png") },
        { "a buffer outside the game folder", Triangle(indices: [0, 1, 2], bufferUri: "../../../etc/passwd") },
        { "not glTF at all", "hello" },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void AHostileFileLoadsNothingAndLogsOneLine(string what, string json)
    {
        string root = Path.Combine(Path.GetTempPath(), $"taleworks-gltf-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(root, "models"));
        try
        {
            string file = Path.Combine(root, "models", "bad.gltf");
            File.WriteAllText(file, json);
            Model? model = GltfReader.ReadFile(root, file, "models/bad.gltf");
            Assert.True(model is null, what);
            Assert.Single(_logs);
            // The line must name the file by its game path, so an author can tell which model was
            // refused.
            Assert.Contains("models/bad.gltf", _logs[0].Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // One triangle with an embedded buffer: three positions, then the indices.
    private static string Triangle(int[] indices, int? keepBytes = null, int vertexCount = 3, string? image = null, string? bufferUri = null)
    {
        var data = new List<byte>();
        foreach (float f in new float[] { 0, 0, 0, 1, 0, 0, 0, 1, 0 })
            data.AddRange(BitConverter.GetBytes(f));
        foreach (int i in indices)
            data.AddRange(BitConverter.GetBytes((ushort)i));
        // Nine floats take 36 bytes and three 16-bit indices take 6, so 42 bytes are padded to 44.
        // The index view still declares only its own 6 bytes.
        while (data.Count % 4 != 0)
            data.Add(0);
        // Taken before keepBytes cuts the payload, so the JSON goes on declaring the full length
        // and the two disagree on purpose.
        int length = data.Count;
        // The + binds tighter than ??, so the base64 text is joined to the data prefix only; a
        // given bufferUri is used as it stands and the bytes built above are dropped.
        string uri = bufferUri ?? "data:application/octet-stream;base64," + Convert.ToBase64String(data.Take(keepBytes ?? length).ToArray());
        // Both material fragments begin with a comma because they are appended after an existing
        // JSON member; without an image they are empty and the document stays valid.
        string material = image is null ? "" : ""","materials":[{"pbrMetallicRoughness":{"baseColorTexture":{"index":0}}}],"textures":[{"source":0}],"images":[{"uri":""" + $"\"{image}\"}}]";
        string primitiveMaterial = image is null ? "" : ""","material":0""";
        // With three dollar signs only triple braces interpolate, so the single and double braces
        // of the JSON stay literal. vertexCount changes the accessor alone, while the position
        // view stays at 36 bytes.
        return $$$"""
            {"asset":{"version":"2.0"},"scene":0,"scenes":[{"nodes":[0]}],"nodes":[{"mesh":0}],
             "meshes":[{"primitives":[{"attributes":{"POSITION":0},"indices":1{{{primitiveMaterial}}}}]}],
             "buffers":[{"uri":"{{{uri}}}","byteLength":{{{length}}}}],
             "bufferViews":[{"buffer":0,"byteOffset":0,"byteLength":36},{"buffer":0,"byteOffset":36,"byteLength":{{{indices.Length * 2}}}}],
             "accessors":[{"bufferView":0,"componentType":5126,"count":{{{vertexCount}}},"type":"VEC3","min":[0,0,0],"max":[1,1,0]},
                          {"bufferView":1,"componentType":5123,"count":{{{indices.Length}}},"type":"SCALAR"}]{{{material}}}}
            """;
    }

    [Fact]
    public void AWellFormedTriangleReadsAsAMeshRenderer()
    {
        string root = Path.Combine(Path.GetTempPath(), $"taleworks-gltf-{Guid.NewGuid():N}");
        Directory.CreateDirectory(root);
        try
        {
            string file = Path.Combine(root, "tri.gltf");
            // Encoding.UTF8 makes WriteAllText put a byte order mark at the start, so this also
            // checks that the reader accepts one.
            File.WriteAllText(file, Triangle([0, 1, 2]), Encoding.UTF8);
            Model? model = GltfReader.ReadFile(root, file, "tri.gltf");
            Assert.True(model is not null, string.Join("\n", _logs.Select(l => l.Message)));
            MeshRenderer renderer = model.Template.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;
            Assert.Equal([0, 1, 2], renderer.Mesh!.Triangles);
            // The second vertex is at x = 1 in the file and must arrive at -1, while the index
            // order stays 0, 1, 2.
            Assert.Equal(-1f, renderer.Mesh.Vertices[1].X);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The URI is percent-encoded, so tri%20data.bin has to be decoded to find "tri data.bin", and
    /// it is resolved against the model's own folder, not the game root.
    /// </summary>
    [Fact]
    public void ABufferInAFileBesideTheModelIsRead()
    {
        string root = Path.Combine(Path.GetTempPath(), $"taleworks-gltf-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(root, "models"));
        try
        {
            var data = new List<byte>();
            foreach (float f in new float[] { 0, 0, 0, 1, 0, 0, 0, 1, 0 })
                data.AddRange(BitConverter.GetBytes(f));
            // The fourth index is padding that brings the file to the 44 bytes Triangle declares;
            // the accessor reads only three.
            foreach (ushort i in new ushort[] { 0, 1, 2, 0 })
                data.AddRange(BitConverter.GetBytes(i));
            File.WriteAllBytes(Path.Combine(root, "models", "tri data.bin"), data.ToArray());
            string file = Path.Combine(root, "models", "tri.gltf");
            File.WriteAllText(file, Triangle([0, 1, 2], bufferUri: "tri%20data.bin"));
            Model? model = GltfReader.ReadFile(root, file, "models/tri.gltf");
            Assert.True(model is not null, string.Join("\n", _logs.Select(l => l.Message)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Expected values are the mirrored x. STEP holds 0 until the key at 1 s, then gives -2. LINEAR
    /// at 0.25 is a quarter of the way, 0.5, hence -0.5. CUBICSPLINE with flat tangents follows 3t²
    /// - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625, times 2 is 0.3125, hence -0.3125.
    /// Treating it as linear would give -0.5 there, though both agree at 0.5.
    /// </summary>
    [Theory]
    [InlineData("STEP", 0.5f, 0f)]
    [InlineData("STEP", 1f, -2f)]
    [InlineData("LINEAR", 0.25f, -0.5f)]
    [InlineData("CUBICSPLINE", 0.5f, -1f)]
    [InlineData("CUBICSPLINE", 0.25f, -0.3125f)]
    public void AnimationKeysKeepTheirInterpolation(string interpolation, float time, float x)
    {
        // A node that moves from x = 0 to x = 2 (glTF's frame) over one second; Stage sees x mirrored.
        bool cubic = interpolation == "CUBICSPLINE";
        var data = new List<byte>();
        foreach (float f in new float[] { 0f, 1f })
            data.AddRange(BitConverter.GetBytes(f));
        // CUBICSPLINE stores three vectors for each key: in-tangent, value, out-tangent. Two keys
        // thus take 18 floats, and the 2 at position 12 is the second key's value. The other modes
        // store the value alone, 6 floats in all.
        float[] values = cubic ? [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 0, 0, 0, 0] : [0, 0, 0, 2, 0, 0];
        foreach (float f in values)
            data.AddRange(BitConverter.GetBytes(f));
        string uri = "data:application/octet-stream;base64," + Convert.ToBase64String(data.ToArray());
        string json = $$$"""
            {"asset":{"version":"2.0"},"scene":0,"scenes":[{"nodes":[0]}],"nodes":[{"name":"Mover"}],
             "buffers":[{"uri":"{{{uri}}}","byteLength":{{{data.Count}}}}],
             "bufferViews":[{"buffer":0,"byteOffset":0,"byteLength":8},{"buffer":0,"byteOffset":8,"byteLength":{{{values.Length * 4}}}}],
             "accessors":[{"bufferView":0,"componentType":5126,"count":2,"type":"SCALAR","min":[0],"max":[1]},
                          {"bufferView":1,"componentType":5126,"count":{{{values.Length / 3}}},"type":"VEC3"}],
             "animations":[{"name":"Slide","samplers":[{"input":0,"output":1,"interpolation":"{{{interpolation}}}"}],
                            "channels":[{"sampler":0,"target":{"node":0,"path":"translation"}}]}]}
            """;
        Model? model = GltfReader.Read(Encoding.UTF8.GetBytes(json), "slide.gltf");
        Assert.True(model is not null, string.Join("\n", _logs.Select(l => l.Message)));
        AnimationClip slide = model.GetClip("Slide")!;
        ClipCurve curve = slide.Curves.Single(c => c.Property == AnimatedProperty.PositionX);
        Assert.Equal("Mover", curve.Path);
        Assert.Equal(1f, slide.Length, 4);
        Assert.Equal(x, curve.Curve.Evaluate(time), 2);
    }
}
