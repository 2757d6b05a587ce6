namespace Velmora.Game;

/// <summary>A price that knows, while it is bound to a set of resources, whether they can pay it.</summary>
public class ResourceHolderCheck : ResourceHolder
{
    public readonly BoolHolder Enough = new();

    public new bool IsEnough => Enough.Get();

    public long InsufficientAmount
    {
        get
        {
            LangHelper.Validate(IsBound());
            return Amount - Model.GetAmount(type);
        }
    }

    public void Update()
    {
        if (IsBoundOrBinding)
            Enough.Set(Model.GetAmount(type) >= Amount);
    }

    public override void Clear()
    {
        Enough.SetFalse();
        base.Clear();
    }

    protected override void OnBind()
    {
        BindToHolder(Model.Get(type).holder, Update);
        BindToHolder(holder, Update);
    }
}
