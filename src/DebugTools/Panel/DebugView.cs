using System.Net;
using System.Net.Sockets;

namespace Velmora.DebugTools;

/// <summary>The debug panel: a button that shows the frame rate, and the four tabs behind it.</summary>
public sealed class DebugView : BindableComponent<Player>
{
    public Button DebugButton = null!;

    /// <summary>Red while assets are loading.</summary>
    public Graphic DebugButtonImage = null!;
    public Label DebugButtonText = null!;
    public SceneObject DebugPanel = null!;
    public Button CloseButton = null!;
    public Button MetricsButton = null!;
    public DebugMetricsView MetricsView = null!;
    public Button PrefsButton = null!;
    public DebugPrefsView PrefsView = null!;
    public Button MechanicsButton = null!;
    public DebugMechanicsView MechanicsView = null!;
    public Button BillingButton = null!;
    public DebugBillingView BillingView = null!;
    public Label IPAddressView = null!;

    /// <summary>Seconds that one measurement of the frame rate takes.</summary>
    public int updateFpsTimeout = 1;

    /// <summary>Runs on a worker: a name server can take seconds to answer.</summary>
    public Func<IPAddress[]> HostAddresses = () => Dns.GetHostEntry(Dns.GetHostName()).AddressList;

    private readonly Map<Button, SceneObject> tabs = [];
    private readonly BoolHolder show = new();
    private float timeSum;
    private int frameSum;

    public void CloseView() => show.SetFalse();

    protected override void OnBind()
    {
        BindToHolder(
            Model.Dlc.ActiveHandleCount,
            loads => DebugButtonImage.Color = loads > 0 ? Palette.Berry : Color.White
        );
        BindClick(DebugButton, () => show.SetTrue());
        BindClick(CloseButton, CloseView);
        BindActive(show, DebugPanel);
        BindActive(show, IPAddressView);

        AddTab(MetricsButton, MetricsView);
        AddTab(PrefsButton, PrefsView);
        AddTab(MechanicsButton, MechanicsView);
        AddTab(BillingButton, BillingView);
        ActiveTab(MetricsButton);
    }

    protected override void OnUpdate()
    {
        frameSum++;
        timeSum += Frame.Delta;
        if (timeSum <= updateFpsTimeout)
            return;

        // A sum of floats comes out a hair too long, which would turn a steady 60 into 59.
        DebugButtonText.Text = IntToString((int)(frameSum / timeSum + 0.001f));
        (frameSum, timeSum) = (0, 0);
    }

    private void AddTab(Button button, BindableComponent<Player> view, bool visible = true)
    {
        if (!visible)
        {
            button.Object.Active = view.Object.Active = false;
            return;
        }

        tabs[button] = view.Object;
        BindClick(button, () => ActiveTab(button));
        BindBindable(Model, view);
    }

    private void ActiveTab(Button chosen)
    {
        foreach (var (button, view) in tabs)
        {
            view.Active = button == chosen;
            button.Object.Get<Shape>().Color = button == chosen ? Palette.Gold : Palette.Groove;
        }
        UpdateIP();
    }

    private async void UpdateIP()
    {
        try
        {
            var addresses = await Task.Run(HostAddresses);
            if (Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetwork) is { } first)
                IPAddressView.Text = $"IP Address: {first}";
        }
        catch (SocketException)
        {
            // A machine that cannot resolve its own name keeps the label as it is.
        }
    }
}
