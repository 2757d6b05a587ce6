namespace Velmora.Game;

public class Notifications : OrvikAdapter
{
    public void Register(NotificationType type, TimeTask? task) => throw new NotImplementedException();

    public void Register(NotificationType type, DateTime fireTime) => throw new NotImplementedException();
}
