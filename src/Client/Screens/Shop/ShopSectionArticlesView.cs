namespace Velmora.Client;

/// <summary>A shop window with a sign over it and a row of goods in it.</summary>
public sealed class ShopSectionArticlesView : ShopSectionAbstractView
{
    public Label TitleText = null!;
    public ShopArticlesView Articles = null!;
    public Graphic Boxes = null!;

    protected override void OnBind()
    {
        TitleText.Text = Model.Info.GetName() ?? "";
        Boxes.Color = ToColor(Model.Info.sectionNameColor);
        BindBindable(Model.Articles, Articles);
    }
}
