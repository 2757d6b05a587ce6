/*
 * Answers the events of a run by playing, looping or stopping sounds through SoundManager, whose
 * constructor registers OnMechanicsEvent as a listener. The start event loads the records that the
 * run's mechanic needs, later events look them up by id, and the finish or exit event releases
 * them. Positions and drag distances are read from Mechanics at the time of the event, not from
 * the payload. Leaving the model only schedules a stop, which a return cancels.
 */
using static Velmora.Game.MechanicsEvent;

namespace Velmora.Client;

/// <summary>Turns the events of a run into sounds. A record that is missing is warned of once, and stays silent.</summary>
public sealed class MechanicsSoundManager(SoundManager soundManager, Mechanics mechanics)
{
    public const string AssembleTurnoverSoundId = "AssembleTurnoverSound";
    public const string PaintSprayBrushSoundId = "PaintSprayBrushSound";
    public const string PaintDecalBrushSoundId = "PaintDecalBrushSound";
    public const string CleanBrushSoundId = "CleanBrushSound";
    public const string MakePhotoAudioId = "MakePhoto";

    /// <summary>A brush that slips off the model and is back within this time keeps one unbroken loop.</summary>
    private const float StopDelaySeconds = 0.2f;

    /// <summary>
    /// Paint loads both brushes, as the active one is read anew at each event. A mechanic without
    /// an entry here makes Load throw a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<MechanicsType, string[]> MechanicsToSoundDataIds = new()
    {
        [MechanicsType.Assemble] = [AssembleTurnoverSoundId],
        [MechanicsType.Paint] = [PaintSprayBrushSoundId, PaintDecalBrushSoundId],
        [MechanicsType.Clean] = [CleanBrushSoundId],
    };

    private readonly Dictionary<string, SoundData> soundIdToData = [];
    private MaterialData? materialData;
    private Tween? scheduledStop;

    /// <summary>
    /// An ended tween stays in the field, so the test is whether it runs, not whether it is null.
    /// </summary>
    public bool StopSoundScheduled => scheduledStop is { IsRunning: true };

    private string PaintSoundId =>
        mechanics.Paint.ActiveBrushType switch
        {
            PaintBrushType.Decal => PaintDecalBrushSoundId,
            PaintBrushType.Spray => PaintSprayBrushSoundId,
            var other => throw new ArgumentOutOfRangeException(nameof(PaintBrushType), other, null),
        };

    public void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        switch (type)
        {
            case MechanicsStarted:
                Load();
                break;
            case MechanicsFinished or ExitConfirm:
                Release();
                break;
            case MechanicsAssembleSnap:
                soundManager.PlayRandom(materialData?.SnapSound, mechanics.Assemble.SnapPosition);
                break;
            case MechanicsAssembleRotateTurnover:
                soundManager.PlayRandom(
                    soundIdToData.GetValueOrDefault(AssembleTurnoverSoundId)?.StartSound,
                    Vector3.Zero
                );
                break;
            case MechanicsPaintStart or MechanicsPaintModel:
                Loop(PaintSoundId, mechanics.Paint);
                break;
            case MechanicsPaintOutsideModel:
                ScheduleStop(PaintSoundId);
                break;
            case MechanicsPaintFinish:
                Stop(PaintSoundId);
                break;
            case MechanicsCleanStart or MechanicsCleanModel:
                Loop(CleanBrushSoundId, mechanics.Clean);
                break;
            case MechanicsCleanOutsideModel:
                ScheduleStop(CleanBrushSoundId);
                break;
            case MechanicsCleanFinish:
                Stop(CleanBrushSoundId);
                break;
            case MakePhoto:
                OrvikSoundsApi.Instance.Play(MakePhotoAudioId);
                break;
        }
    }

    private void Load()
    {
        // A replay starts without the run before it having finished.
        Release();
        foreach (var id in MechanicsToSoundDataIds[mechanics.Config.Mechanics])
        {
            if (ResourcesHelper.LoadSoundData(id) is { } data)
                soundIdToData[id] = data;
            else
                EngineLog.Warn($"Sound record not found: {id}");
        }
        materialData = mechanics.Config.Material is { } material ? ResourcesHelper.LoadMaterialData(material.id) : null;
    }

    private void Release()
    {
        // Otherwise StopSoundScheduled could stay true after the run, until the delay ran out.
        scheduledStop?.Cancel();
        foreach (var data in soundIdToData.Values)
            soundManager.Release(data);
        // Stroke events that arrive after this find no record and make no sound.
        soundIdToData.Clear();
        materialData = null;
    }

    private void Loop(string id, MechanicsSurfaceAdapter stroke)
    {
        if (soundIdToData.TryGetValue(id, out var data))
            soundManager.Loop(data, stroke.Position, stroke.MousePositionDx, stroke.MousePositionDy);
        // Once the brush is back, the next time it leaves the model has to count the full delay
        // anew.
        scheduledStop?.Cancel();
    }

    private void ScheduleStop(string id)
    {
        // Further events do not push a pending stop back: leaving the model at 1.0 s and being
        // reported outside again at 1.1 s still stops the loop at 1.2 s. The id is fixed here, so
        // a change of brush does not redirect the stop.
        if (!StopSoundScheduled)
            scheduledStop = Tweens.Delay(StopDelaySeconds, () => Stop(id));
    }

    private void Stop(string id)
    {
        if (soundIdToData.TryGetValue(id, out var data))
            soundManager.StopLoop(data);
        // A stroke can finish while the delay is still pending; without this, Stop would run a
        // second time.
        scheduledStop?.Cancel();
    }
}
