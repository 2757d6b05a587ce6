/*
 * Keeps a tally of the brush and colour pairs used on a model and turns the texel counts of
 * AreaCounter into progress, readiness and a verdict. SetupNewPainting has to run first, as it
 * supplies the controller and has the texture measured. From then on Notify adds each drawn point
 * to the tally and refreshes the percentage, while the test for readiness waits until a stroke
 * ends. CalculateSuccessCriteriasAmount finally hands the tally and the colour shares to a
 * PaintJudge.
 */
using System.Runtime.InteropServices;

namespace Velmora.Crafting;

/// <summary>Follows the strokes of a paint run: how much is covered, with what, and whether that is enough to finish.</summary>
public sealed class PaintTaskController : BindableComponent<Mechanics>, INoticeListener<PaintEvent>
{
    public PaintAreaCounter AreaCounter = null!;

    private readonly List<UsedBrush> usedBrushes = [];
    private PaintController paintController = null!;

    /// <summary>In the order of their first use.</summary>
    public IReadOnlyList<UsedBrush> UsedBrushes => usedBrushes;

    private MechanicsPaint Paint => Model.Paint;

    public void SetupNewPainting(PaintController controller, PaintableTexture texture)
    {
        paintController = controller;
        Paint.ReadyToComplete.SetFalse();
        Paint.PercentProgress.Set(0);
        usedBrushes.Clear();
        AreaCounter.Setup(texture);
    }

    /// <summary>Takes over a painting that was put back on the model.</summary>
    public void Restore(IEnumerable<UsedBrush> brushes)
    {
        usedBrushes.Clear();
        usedBrushes.AddRange(brushes);
        UpdatePercentage();
    }

    public void Notify(PaintEvent type, EventData data)
    {
        if (type == PaintEvent.DrawOnPoint)
        {
            AddUsedBrush(data.Get<BrushData>(2), data.Get<Color>(1));
            UpdatePercentage();
        }
        else if (type == PaintEvent.FinishDrawing)
            UpdateReadyToFinish();
    }

    /// <summary>Judges the painting, and marks the parts of the task that are done.</summary>
    public int CalculateSuccessCriteriasAmount()
    {
        var judge = new PaintJudge(
            CalculateColorToPercentResults(),
            usedBrushes,
            Model.MechanicsInfo.PaintOkPercentDeviation
        );
        var verdict = judge.Judge(Model.Config);
        if (verdict.PaintTaskDone is { } paintTaskDone)
            Paint.CompletePaintTask.Set(paintTaskDone);
        if (verdict.BrushTaskDone is { } brushTaskDone)
            Paint.CompleteBrushTask.Set(brushTaskDone);
        return verdict.Criteria;
    }

    public void Cleanup() => usedBrushes.Clear();

    private void AddUsedBrush(BrushData brush, Color color)
    {
        // The span gives references into the list's own storage, so the assignment below changes
        // the stored struct and not a copy. The list must not grow while the span is in use, which
        // is why Add comes only after the loop.
        foreach (ref var used in CollectionsMarshal.AsSpan(usedBrushes))
        {
            if (used.BrushData != brush || used.Color != color)
                continue;

            used = used with { UsagesAmount = used.UsagesAmount + 1 };
            return;
        }
        usedBrushes.Add(new(brush, color));
    }

    private void UpdatePercentage()
    {
        AreaCounter.RecalculateChannels();
        Paint.PercentProgress.Set(AreaCounter.ToPercent(AreaCounter.TotalPaintedPixels));
    }

    private void UpdateReadyToFinish()
    {
        // Once the flag is up, later strokes stop here, so ReadyToFinish is not fired again until
        // the flag is cleared, as SetupNewPainting does.
        if (Paint.ReadyToComplete.Get() || !AreaCounter.IsMeasured)
            return;

        AreaCounter.RecalculateChannels();
        var percent = MathUtils.RemapLinear(AreaCounter.TotalPaintedPixels, 0, AreaCounter.TotalPixels, 0, 100);
        if (percent < Model.MechanicsInfo.PaintMinPaintedAreaPercent)
            return;

        Paint.ReadyToComplete.SetTrue();
        paintController.FireEvent(PaintEvent.ReadyToFinish);
    }

    /// <summary>
    /// Distinct is needed because two brushes may share a colour, and ToDictionary throws on a
    /// repeated key. Zip pairs by position, so the counts must keep the order of the colours: 300
    /// texels of 1000 become 30 for their colour.
    /// </summary>
    private Dictionary<Color, int> CalculateColorToPercentResults()
    {
        Color[] colors = [.. usedBrushes.Select(used => used.Color).Distinct()];
        return colors.Zip(AreaCounter.CalculateColors(colors).Select(AreaCounter.ToPercent)).ToDictionary();
    }
}
