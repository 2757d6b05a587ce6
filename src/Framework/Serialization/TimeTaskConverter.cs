using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>
/// A timed task as its schedule, or null when it is not waiting. Only a task with an owner can be saved: the others
/// go back to a pool, and their actions could not be restored.
/// </summary>
public class TimeTaskConverter : JsonConverterGeneric<TimeTask>
{
    public const string RunTime = "RunTime";
    public const string Duration = "Duration";
    public const string PausedTimeLeft = "PausedTimeLeft";

    protected override void Write(JsonWriter writer, TimeTask task, JsonSerializer serializer)
    {
        LangHelper.Validate(task.External);
        if (!task.Scheduled && !task.Paused)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        writer.WritePropertyName(task.Scheduled ? RunTime : PausedTimeLeft);
        serializer.Serialize(writer, task.Scheduled ? task.RunTime : task.PausedTimeLeft);
        writer.WritePropertyName(Duration);
        serializer.Serialize(writer, task.Duration);
        writer.WriteEndObject();
    }

    protected override TimeTask Read(JsonReader reader, TimeTask? existing, JsonSerializer serializer)
    {
        var task = Require(existing);
        LangHelper.Validate(task.External);
        if (reader.IsNull())
            return task;

        LangHelper.Validate(reader.IsStartObject());
        var saved = serializer.Deserialize<SavedSchedule>(reader)!;
        if (saved.RunTime != default)
        {
            task.Schedule(saved.RunTime, saved.Duration);
        }
        else if (saved.PausedTimeLeft != TimeSpan.Zero)
        {
            task.ScheduleAfter(saved.PausedTimeLeft, saved.Duration);
            task.Pause();
        }
        return task;
    }

    private sealed record SavedSchedule(DateTime RunTime, TimeSpan Duration, TimeSpan PausedTimeLeft);
}
