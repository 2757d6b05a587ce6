/*
 * Runs the content rules against the packaged content and then proves that the rules notice
 * faults. The first theory gives each rule untouched content and expects no faults. The other
 * tests spoil one text or one record in memory and expect the rule to report it in words that
 * contain a given fragment. Each test builds its own PackagedContent, so no change leaks from one
 * case to the next.
 */
using Newtonsoft.Json.Linq;

namespace Velmora.Content.Tests;

public class ContentCheckTests
{
    /// <summary>
    /// Each type in ContentRule.All becomes a case of its own, so a failure shows which rule was
    /// broken.
    /// </summary>
    public static TheoryData<Type> Rules => [.. ContentRule.All];

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_packaged_content_keeps_the_rule(Type rule)
    {
        var faults = ContentRule.Run(rule, new PackagedContent());

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_label_that_has_lost_its_text_is_named()
    {
        var content = new PackagedContent();
        // The key must be hashed with the same separator and seed as in PackagedContent.Text, or
        // the wrong entry, or none, would be removed.
        content.Texts.Map.Remove(StringHelper.Hash("ui.ShopArticleView.Free", LocalApi.KeySeparator, 0));

        Assert.Contains(
            ContentRule.Run(typeof(TemplatesRule), content),
            fault => fault.Contains("ShopArticleView/Free/Free has no text")
        );
    }

    /// <summary>
    /// Each row gives the rule, the record's file name, a JSONPath to the object to change, the
    /// fields to merge into it and a part of the expected fault. "$" is the root of a single record
    /// and "[0]" the first entry of a list. The rows lean on the real content: adding farm as a
    /// third model gives 7 slots for its 6 items, so a change to the packaged records can call for
    /// a change here.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(SettingsRule),
        "PlayerInfo",
        "$",
        "{ EnergyInital: 5 }",
        "PlayerInfo.json: Could not find member 'EnergyInital'"
    )]
    [InlineData(
        typeof(SettingsRule),
        "RateUsInfo",
        "$",
        "{ OrderCountCooldown: 0 }",
        "OrderCountCooldown must be above 0"
    )]
    [InlineData(typeof(IdsRule), "colors", "[0]", "{ colour: 1 }", "colors.json: Could not find member 'colour'")]
    [InlineData(typeof(IdsRule), "shopBundles", "[0]", "{ id: 'farm' }", "shopBundles.json: the id farm is taken")]
    [InlineData(
        typeof(ReferencesRule),
        "orderSections",
        "[0]",
        "{ model1: 'dukc' }",
        "orderSections.json: there is no model or collection dukc"
    )]
    [InlineData(
        typeof(ProgressRule),
        "orderSections",
        "[2]",
        "{ unlock: 16 }",
        "asks for 16 fame, but two stars an order give 15"
    )]
    [InlineData(typeof(ProgressRule), "orderSections", "[0]", "{ model1: 'pig' }", "pig is in more than one slot")]
    [InlineData(
        typeof(CollectionsRule),
        "orderSections",
        "[0]",
        "{ model3: 'farm' }",
        "farm has 6 items but 7 order slots"
    )]
    [InlineData(typeof(AlbumPagesRule), "collections", "[0]", "{ id: 'zoo' }", "zoo has no page in the album")]
    [InlineData(typeof(BrushesRule), "brushes", "[1]", "{ skipInRequirements: false }", "the spray spray_fine needs")]
    [InlineData(typeof(BrushesRule), "brushes", "[2]", "{ id: 'spots' }", "PaintBrushes/spots.json: is missing")]
    [InlineData(typeof(DecksRule), "cleanComplexities", "[0]", "{ orders: 1 }", "must ascend from level 0")]
    [InlineData(
        typeof(DifficultyRule),
        "assembleComplexities",
        "[1]",
        "{ assembleTurnoverStateCountMax: 99 }",
        "too few steps"
    )]
    [InlineData(typeof(PaintRule), "paintMechanicsResultInfo", "[0]", "{ CriteriasAmount: 1 }", "Free needs one row")]
    [InlineData(typeof(ShopRule), "shopArticles", "[0]", "{ cooldown: 86400 }", "a day or more")]
    [InlineData(typeof(SpritesRule), "materials", "[0]", "{ bg: 'dusk' }", "Dynamic/ModelBg/dusk.svg: is missing")]
    [InlineData(typeof(TutorialRule), "tutorTooltips", "[0]", "{ confirm: true }", "Intro.03 has the wrong confirm")]
    [InlineData(
        typeof(FirstOrdersRule),
        "assembleComplexities",
        "[0]",
        "{ assembleCoeffA: 5 }",
        "must open for the worst play"
    )]
    [InlineData(
        typeof(TextsRule),
        "MechanicsInfo",
        "$",
        "{ PaintModePercents: [45] }",
        "PaintMode.OneColor.useText.45 is missing"
    )]
    public void A_spoilt_record_is_named_with_its_fault(
        Type rule,
        string record,
        string at,
        string change,
        string fault
    )
    {
        var content = new PackagedContent(
            (name, json) =>
            {
                // The callback sees each record that the rule reads, so the name picks out the one
                // to spoil. Merge overwrites fields that exist and adds those that don't, which is
                // how the misspelt names get in. A rule that never reads the record leaves it
                // unspoilt, and the assertion then fails.
                if (name == record)
                    ((JObject)json.SelectToken(at)!).Merge(JObject.Parse(change));
            }
        );

        Assert.Contains(ContentRule.Run(rule, content), found => found.Contains(fault));
    }
}
