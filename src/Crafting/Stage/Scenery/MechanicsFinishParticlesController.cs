/*
 * Fires fireworks at random places around the model while a won run is completed. A change of
 * Model.Completed leads to Start, which sets off a first volley and arms the timer, or to Stop,
 * which destroys the emitters and disarms it. In between, OnUpdate adds one effect each time the
 * timer runs out. CreateEffect places, plays and sometimes sounds an emitter, taking a spent one
 * where it can.
 */
namespace Velmora.Crafting;

/// <summary>Fireworks around a finished model, for as long as a run that won a star stays on the screen.</summary>
public sealed class MechanicsFinishParticlesController : BindableComponent<Mechanics>
{
    public ParticleEmitter EffectTemplate = null!;
    public ModelView ModelView = null!;
    public int InitEffectsAmount = 5;
    public float SpawnRatePerSecond = 3;
    public float SpawnRadius = 5;
    public float MinEffectScale = 0.1f;
    public float MaxEffectScale = 1.5f;
    public int MaxSoundRatePerEffect = 5;

    private readonly Rnd rnd = new();
    private readonly List<ParticleEmitter> activeEffects = [];

    /// <summary>Only every so many effects are heard, or they would drum.</summary>
    private int soundRatePerEffect = 1;
    private int playSoundCounter;
    private Vector3 modelCenter;
    private bool createEffects;
    private float createEffectTimer;

    public static SceneObject Template(ModelView modelView) =>
        new SceneObject("Fireworks").With(
            new MechanicsFinishParticlesController
            {
                EffectTemplate = Sparks.Firework(),
                ModelView = modelView,
                SpawnRadius = 3.8f,
                MinEffectScale = 0.6f,
                MaxEffectScale = 1.2f,
            }
        );

    protected override void OnBind() => BindToHolder(Model.Completed, OnCompletedChange);

    protected override void OnUnbind() => Stop();

    protected override void OnUpdate()
    {
        if (!createEffects || (createEffectTimer -= Frame.Delta) > 0)
            return;

        // Adding the interval keeps the overshoot: at 3 per second, a timer at -0.05 goes to about
        // 0.283, so the average rate holds.
        createEffectTimer += 1 / SpawnRatePerSecond;
        CreateEffect();
    }

    private void OnCompletedChange(bool completed)
    {
        if (completed && Model.ResultStars.Get() > 0)
            Start();
        else
            Stop();
    }

    private void Start()
    {
        modelCenter = ModelView.CalculateCenter();
        (createEffects, createEffectTimer) = (true, 1 / SpawnRatePerSecond);
        for (var i = 0; i < InitEffectsAmount; i++)
            CreateEffect();
    }

    private void Stop()
    {
        activeEffects.ForEach(effect => effect.Object.DestroyNow());
        // The list must be emptied along with the emitters, or CreateEffect could pick a destroyed
        // one for reuse.
        activeEffects.Clear();
        createEffects = false;
    }

    private void CreateEffect()
    {
        // The template is cloned only if Find returns null, that is, if every emitter is still
        // alive.
        if (activeEffects.Find(spent => !spent.IsAlive) is not { } effect)
            activeEffects.Add(effect = EffectTemplate.Clone(Object));

        effect.Object.Position = modelCenter + Dice.InsideUnitSphere() * SpawnRadius;
        effect.Object.LocalScale = new(Dice.Range(MinEffectScale, MaxEffectScale));
        effect.Play();

        // If 3 was drawn last, the counter goes 1, 2, 0: two effects are silent and the third is
        // heard. The starting rate of 1 makes the very first one heard. The rate must not be 0, as
        // the remainder would throw.
        playSoundCounter = (playSoundCounter + 1) % soundRatePerEffect;
        if (playSoundCounter != 0)
            return;

        soundRatePerEffect = rnd.Next(1, MaxSoundRatePerEffect);
        OrvikSoundsApi.Instance.OnSoundFirework(effect.Object);
    }
}
