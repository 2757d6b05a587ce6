using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>The active tutorial steps by type. How far each had come is not saved: it starts over.</summary>
internal sealed class TutorStepListConverter(Tutor tutor) : JsonConverterGeneric<ObsListMap<TutorStepType, TutorStep>>
{
    protected override void Write(
        JsonWriter writer,
        ObsListMap<TutorStepType, TutorStep> value,
        JsonSerializer serializer
    ) => serializer.Serialize(writer, value.Select(step => step.GetId()));

    protected override ObsListMap<TutorStepType, TutorStep> Read(
        JsonReader reader,
        ObsListMap<TutorStepType, TutorStep>? existing,
        JsonSerializer serializer
    )
    {
        var steps = Require(existing);
        steps.ReadIdList(serializer.Deserialize<List<TutorStepType>>(reader) ?? [], tutor.StepCreate);
        return steps;
    }
}
