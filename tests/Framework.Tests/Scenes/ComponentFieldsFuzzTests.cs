using System.Collections;
using System.Reflection;
using Stage;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.SceneChanges;

/// <summary>
/// The fields of every component of the framework and of Stage written from hostile JSON onto a component in a
/// running scene: the text is read without throwing, no field that may not be null is left null, and the frames go on.
/// </summary>
public sealed class ComponentFieldsFuzzTests
{
    private static readonly string[] s_keys = ["vars", "actions", "endings", "parameters", "previousSceneName", "label", "id", "$type", "$ref", "$asset", "source", "assetFile", "cutsceneOnStart"];

    private static readonly Type[] s_kinds = typeof(Component).Assembly.GetTypes().Concat(typeof(VuvuVevaraz).Assembly.GetTypes())
        .Where(t => t.IsPublic && !t.IsAbstract && typeof(Component).IsAssignableFrom(t) && t != typeof(Transform))
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray();

    [Fact]
    public void HostileFieldsAreReadAndTheFramesGoOn() => SmallStack.Run(() =>
    {
        using var world = new TaleWorld();
        world.Load("Room", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        world.App.Step(1, 0.02f);
        var seeds = new Dictionary<Type, string>();
        var shelf = new SceneObject("Seeds");
        foreach (Type kind in s_kinds)
            seeds[kind] = StageJson.ToJson(shelf.AddComponent(kind));
        EngineObject.DestroyImmediate(shelf);
        var hostile = new Hostile(1418);

        Fuzz.Each(4000, i => (Kind: s_kinds[i % s_kinds.Length], Json: hostile.Json(seeds[s_kinds[i % s_kinds.Length]], s_keys)), input =>
        {
            var holder = new SceneObject("Fuzzed " + input.Kind.Name);
            Component component = holder.AddComponent(input.Kind);
            StageJson.FromJsonOverwrite(input.Json, component);
            AssertNoForbiddenNulls(component);
            world.App.Step(1, 0.02f);
            EngineObject.Destroy(holder);
        }, input => input.Kind.Name + " " + input.Json);
    });

    private static bool HasEmptyValue(Type type) =>
        type == typeof(string) || type.IsArray || (!type.IsAbstract && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null);

    // Every authored field declared without "?" holds a value, and so do the items of its lists where their type has an
    // empty value to stand in (a class that cannot be made without arguments has none).
    private static void AssertNoForbiddenNulls(Component component)
    {
        var nullability = new NullabilityInfoContext();
        foreach (FieldInfo field in SerializedFields.Of(component.GetType()))
        {
            if (field.FieldType.IsValueType || typeof(EngineObject).IsAssignableFrom(field.FieldType))
                continue;
            NullabilityInfo info = nullability.Create(field);
            object? value = field.GetValue(component);
            if (info.ReadState == NullabilityState.NotNull)
                Assert.True(value is not null, $"{component.GetType().Name}.{field.Name} is null");
            NullabilityInfo? item = info.ElementType ?? (info.GenericTypeArguments.Length == 1 ? info.GenericTypeArguments[0] : null);
            if (value is IList list && item is { ReadState: NullabilityState.NotNull } && !typeof(EngineObject).IsAssignableFrom(item.Type) && HasEmptyValue(item.Type))
                Assert.True(list.Cast<object?>().All(x => x is not null), $"{component.GetType().Name}.{field.Name} holds null");
        }
    }
}
