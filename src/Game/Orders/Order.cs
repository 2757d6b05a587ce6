namespace Velmora.Game;

public class Order : OrvikManagedEntity<Orders>
{
    public string? CollectionId;
    public bool IsStarred => throw new NotImplementedException();
    public CollectionItem? CollectionItem => throw new NotImplementedException();

    public void SetCompleted() => throw new NotImplementedException();
}
