namespace Velmora.Game;

public class Dlc : OrvikAdapter
{
    public Task<ModelData?> LoadModelDataAsync(string modelId, bool showWait, bool showError) =>
        throw new NotImplementedException();
}
