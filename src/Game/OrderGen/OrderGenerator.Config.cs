/*
 * Completes a MechanicsConfig in which some parts may already be set. PopulateMechanicsConfig
 * draws the mechanic, model and material first, because the later steps read them, then passes the
 * config to the routine for its mechanic and ends with the background. Assembling and cleaning
 * take their ranges and limits from a complexity record that GetForParam picks by level, while
 * painting draws from the brush and color decks. A part counts as blank when it is 0, null or
 * empty, and CountBlanks before and after shows whether anything was filled.
 */
namespace Velmora.Game;

// Completing the configuration of a run.
public partial class OrderGenerator
{
    /// <summary>Fills every part that is still 0, null or empty, and tells whether there was one.</summary>
    public bool PopulateMechanicsConfig(MechanicsConfig config, Func<ModelInfo, bool> modelFilter)
    {
        // Some blanks are normal at the end, since a paint order keeps its assemble and clean
        // parts at 0. The count is therefore compared with a later one and not with 0.
        var blanks = CountBlanks(config);

        if (config.OrderMechanicsType.IsNone())
            config.OrderMechanicsType = deckMechanics.SelectNextMandatory();
        // A model that is already set leaves the buffer untouched. Otherwise the front of the
        // buffer goes first, without being checked against modelFilter again, and the deck is
        // asked only when the buffer is empty.
        config.Model ??= modelBuffer.Count > 0 ? modelBuffer.RemoveAtGet(0) : SelectNextModel(modelFilter);
        config.Material ??= deckMaterial.SelectNextMandatory();

        // Difficulty grows with the started orders of this mechanic, unlike the decks, whose level
        // counts all started orders.
        var level = Orders.GetStartedOrderCount(config.Mechanics);
        switch (config.Mechanics)
        {
            case MechanicsType.Assemble:
                PopulateAssemble(config, GetForParam(Player.AssembleComplexityInfoSet, level, CompletedOrderCountFunc));
                break;
            case MechanicsType.Paint:
                PopulatePaint(config, config.Material);
                break;
            case MechanicsType.Clean:
                PopulateClean(
                    config,
                    config.Model,
                    GetForParam(Player.CleanComplexityInfoSet, level, CompletedOrderCountFunc)
                );
                break;
        }
        // Needs the material from above, whose id selects the possible backgrounds. The paint
        // variant ignores the material and may find nothing, which leaves the part blank.
        config.Background ??=
            config.Mechanics == MechanicsType.Paint
                ? SelectRandomBackgroundForPaint()
                : SelectRandomBackground(config.Material);

        if (CountBlanks(config) == blanks)
            return false;
        DirtySet();
        return true;
    }

    /// <summary>The thresholds of a timed run are the seconds left at which a star is lost.</summary>
    public static void SetTimerConfig(MechanicsConfig config, float timerLimit, float timerCoeffA, float timerCoeffB)
    {
        config.TimerLimit = timerLimit;
        // With a limit of 60 and coefficients of 0.5 and 0.25, the thresholds are 30 and 15.
        config.SetStepsThresholds(timerLimit * timerCoeffA, timerLimit * timerCoeffB);
    }

    /// <summary>The last record whose threshold the level has reached. One at 0 only serves as the default.</summary>
    public static T GetForParam<T>(IEnumerable<T> infoSet, int level, Func<T, int> threshold)
        where T : class
    {
        // The last match in list order wins, so the records must be sorted by rising threshold.
        // With thresholds 0, 5 and 10, level 7 gets the record at 5 and level 3 the one at 0.
        // Without a record at 0, level 3 would fail the validation.
        var record =
            infoSet.LastOrDefault(info => threshold(info) > 0 && threshold(info) <= level)
            ?? infoSet.FirstOrDefault(info => threshold(info) <= 0);
        LangHelper.Validate(record != null, "There is no {0} for level {1}", typeof(T).Name, level);
        return record;
    }

    /// <summary>
    /// The element type of the info set decides which of the two overloads GetForParam receives.
    /// </summary>
    public static int CompletedOrderCountFunc(AssembleComplexityInfo info) => info.orders;

    public static int CompletedOrderCountFunc(CleanComplexityInfo info) => info.orders;

    private static int CountBlanks(MechanicsConfig config)
    {
        // Any part that a populate method can fill has to be listed here, or filling it alone
        // would be reported as no change.
        ReadOnlySpan<bool> blank =
        [
            config.OrderMechanicsType.IsNone(),
            config.Model == null,
            config.Material == null,
            config.Background == null,
            config.AssembleFragments == 0,
            config.AssembleTurnoverCount == 0,
            config.AssembleTurnoverStateCount == 0,
            config.PaintBrush == null,
            config.PaintColor == null,
            config.PaintColor2 == null,
            config.PaintPercent == 0,
            config.CleanMotes == 0,
            config.CleanRotationSpeed == 0,
            config.CleanBrushSize == 0,
            LacksLimits(config),
        ];
        return blank.Count(true);
    }

    /// <summary>Tuned thresholds that name no mechanic can meet a timed one here, and then have no time limit.</summary>
    private static bool LacksLimits(MechanicsConfig config) =>
        config.StepsThresholds.IsEmpty() || (config.IsTimerMechanics() && config.TimerLimit <= 0);

    private void PopulateAssemble(MechanicsConfig config, AssembleComplexityInfo info)
    {
        // Turnover has its own fragment range. In other modes the two turnover counts are not
        // rolled here.
        if (config.AssembleMode == AssembleMode.Turnover)
        {
            Roll(ref config.AssembleFragments, info.assembleTurnoverFragmentsMin, info.assembleTurnoverFragmentsMax);
            Roll(ref config.AssembleTurnoverCount, info.assembleTurnoverCountMin, info.assembleTurnoverCountMax);
            Roll(
                ref config.AssembleTurnoverStateCount,
                info.assembleTurnoverStateCountMin,
                info.assembleTurnoverStateCountMax
            );
        }
        else
            Roll(ref config.AssembleFragments, info.assembleFragmentsMin, info.assembleFragmentsMax);

        // Limits that are already complete stay. This comes after the rolls because the step
        // thresholds are built on their results.
        if (!LacksLimits(config))
            return;
        if (config.IsTimerMechanics())
        {
            SetTimerConfig(config, info.assembleTimer, info.assembleTimerCoeffA, info.assembleTimerCoeffB);
            return;
        }

        // A coefficient of 0 or less switches its threshold off, so it is passed on as it is.
        var (a, b) = (info.assembleCoeffA, info.assembleCoeffB);
        // With a = 5, 8 fragments and 3 turnovers the first threshold is 16, and b = 4 puts the
        // second at 20.
        var first = a > 0 ? a + config.AssembleFragments + config.AssembleTurnoverCount : a;
        config.SetStepsThresholds(first, b > 0 ? first + b : b);
    }

    private void PopulatePaint(MechanicsConfig config, MaterialInfo material)
    {
        // Each color is drawn with the other one as taken, so the two differ whichever was set
        // beforehand. No limits are set for painting.
        var mode = config.PaintMode;
        if (mode.IsBrushRequired())
            config.PaintBrush ??= deckBrush.SelectNextMandatory();
        if (mode.IsColorRequired())
            config.PaintColor ??= DrawColor(material, config.PaintColor2);
        if (mode.IsSecondColorRequired())
            config.PaintColor2 ??= DrawColor(material, config.PaintColor);
        if (mode.IsPercentRequired() && config.PaintPercent == 0)
            config.PaintPercent = Rnd.RandomElement(Mechanics.MechanicsInfo.PaintModePercents);
    }

    private void PopulateClean(MechanicsConfig config, ModelInfo model, CleanComplexityInfo info)
    {
        Roll(ref config.CleanMotes, info.cleanParticlesMin, info.cleanParticlesMax);
        if (config.CleanRotationSpeed == 0)
            config.CleanRotationSpeed = info.cleanRotationSpeedX;
        // Must be settled before the thresholds, which divide by the area of the brush.
        if (config.CleanBrushSize == 0)
            config.CleanBrushSize = info.cleanBrushSize;

        if (!LacksLimits(config))
            return;
        if (config.IsTimerMechanics())
        {
            SetTimerConfig(config, info.cleanTimer, info.cleanTimerCoeffA, info.cleanTimerCoeffB);
            return;
        }

        // The number of round prints, with the brush size as radius, that add up to the model's
        // surface. An area of 314 and a size of 2 give about 25, so a coefficient of 2 becomes a
        // threshold of about 50.
        var brushPrints = model.surfaceArea / (float)(config.CleanBrushSize * config.CleanBrushSize * Math.PI);
        // Zero or less passes through unscaled. Unlike in PopulateAssemble, the second threshold
        // is not added to the first.
        float Threshold(int coeff) => coeff > 0 ? brushPrints * coeff : coeff;
        config.SetStepsThresholds(Threshold(info.cleanCoeffA), Threshold(info.cleanCoeffB));
    }

    /// <summary>
    /// A null taken color rules nothing out.
    /// </summary>
    private ColorInfo DrawColor(MaterialInfo material, ColorInfo? taken) =>
        deckColor.SelectNextMandatory(color => color != taken && IsCompatible(material, color));

    /// <summary>
    /// Both ends of the range can come up. A roll of 0 still counts as blank, so the next call
    /// would roll again.
    /// </summary>
    private void Roll(ref int value, int min, int max)
    {
        if (value == 0)
            value = Rnd.RandomIntIncl(min, max);
    }
}
