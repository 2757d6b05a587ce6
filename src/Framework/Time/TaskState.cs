/*
 * The stages of a TimeTask; TaskManager lists only Scheduled and Paused ones.
 */
namespace Velmora.Framework;

public enum TaskState
{
    Idle,
    Scheduled,
    Paused,
    Running,
    Finished,
    Cancelled,
}
