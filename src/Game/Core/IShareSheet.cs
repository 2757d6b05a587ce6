namespace Velmora.Game;

/// <summary>The platform's way of passing a picture on to other applications.</summary>
public interface IShareSheet
{
    void Share(string filePath, string? title, string? subject, string? text);
}
