/*
 * Checks the Markdown reference that ReferenceBook generates as a map from page path to page text.
 * The pages are generated once into a static field, and the tests only read them. They check in
 * turn that each type content can name has a section, that chosen table rows and phrases appear on
 * their pages, and that links between pages lead somewhere.
 */
using Stage;

namespace Reference.Tests;

public sealed class ReferenceBookTests
{
    private static readonly IReadOnlyDictionary<string, string> s_pages = ReferenceBook.Generate();

    [Fact]
    public void EveryComponentAssetAndActionKindContentCanNameHasASection()
    {
        string all = string.Concat(s_pages.Values);
        // Takes components other than Transform, assets and actions, then keeps those whose
        // catalogue name resolves again, since content has no way to name the rest.
        Type[] nameable = TypeCatalog.Types
            .Where(t => (typeof(Component).IsAssignableFrom(t) && t != typeof(Transform)) || typeof(Asset).IsAssignableFrom(t) || typeof(Tale.Action).IsAssignableFrom(t))
            .Where(t => TypeCatalog.Resolve(TypeCatalog.NameOf(t), t) is not null)
            .ToArray();

        // Assert.All passes on an empty array, so one known action is checked first to show that
        // the filter still finds types.
        Assert.Contains(typeof(Tale.ActionPause), nameable);
        // The line break after the heading makes the match exact; without it, a longer name with
        // the same beginning could pass for this one.
        Assert.All(nameable, t => Assert.Contains($"<a id=\"{TypeCatalog.NameOf(t)}\"></a>\n\n### {TypeCatalog.NameOf(t)}\n", all));
    }

    [Theory]
    [InlineData("framework/action_library/Scene.md", "| `sceneName` | string: a scene of build.json | `\"\"` | The name of the scene. |")]
    [InlineData("framework/action_library/Scene.md", "Kind of [Action](../actions.md#Tale.Action): `{\"$type\": \"Tale.ActionScene\", …}`")]
    [InlineData("framework/actions/lists.md", "| `actionListType` | [ActionListType](#Tale.ActionListType) name or number | `\"PauseGameplay\"` |")]
    [InlineData("framework/actions/lists.md", "| `PauseGameplay` | 0 |")]
    [InlineData("framework/actions/lists.md", "| `assetFile` | `{\"$asset\": path}` of a [ActionListAsset](assets.md#Tale.ActionListAsset) (`.asset.json`) | `null` |")]
    [InlineData("framework/scenes.md", "| `cutsceneOnStart` | `{\"$ref\": id}` of a [ActionList](actions/lists.md#Tale.ActionList) (or of its object)")]
    [InlineData("framework/variables.md", "| `vars` | list of [GVar](#Tale.GVar) object")]
    [InlineData("framework/variables.md", "Asset: `{\"$type\": \"Tale.VariablesManager\", …}`, read from `.asset.json`.")]
    [InlineData("stage/rendering.md", "| `Primitive` | [PrimitiveType](#Stage.PrimitiveType) name or number | `\"Cube\"` |")]
    [InlineData("stage/rendering.md", "| `Capsule` | 6 | A capsule of diameter 1 and height 2 along y. |")]
    [InlineData("stage/rendering.md", "| `BackgroundColor` | `[r, g, b]` or `[r, g, b, a]` (0 to 1) |")]
    public void ASectionGivesEachFieldsJsonNameFormDefaultAndMeaning(string page, string fragment)
    {
        Assert.Contains(fragment, s_pages[page]);
    }

    [Fact]
    public void EveryLinkLeadsToASectionOfThePageItNames()
    {
        // Collects the section anchors of each page first, because a link may lead to a page that
        // comes later in the loop.
        var anchors = s_pages.ToDictionary(p => p.Key, p => System.Text.RegularExpressions.Regex.Matches(p.Value, "<a id=\"([^\"]+)\"></a>").Select(m => m.Groups[1].Value).ToHashSet());
        foreach ((string page, string text) in s_pages)
            foreach (System.Text.RegularExpressions.Match link in System.Text.RegularExpressions.Regex.Matches(text, @"\]\(([^)#]*)(?:#([^)]+))?\)"))
            {
                // A link with only a fragment stays on its page. Others are resolved from the
                // page's folder under a made-up root: "../actions.md" on
                // framework/action_library/Scene.md becomes framework/actions.md. Backslashes are
                // turned round because the page keys use forward slashes.
                string target = link.Groups[1].Value.Length == 0 ? page : Path.GetRelativePath("/", Path.GetFullPath(link.Groups[1].Value, "/" + Path.GetDirectoryName(page))).Replace('\\', '/');
                Assert.True(anchors.ContainsKey(target), $"{page} links to {target}, which is not a page");
                // A link without a fragment only needs its page to exist.
                Assert.True(!link.Groups[2].Success || anchors[target].Contains(link.Groups[2].Value), $"{page} links to {target}#{link.Groups[2].Value}, which has no such section");
            }
    }
}
