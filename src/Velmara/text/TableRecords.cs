namespace Velmara.Text;

/// <summary>A stock of the exchange: its identifier, name and description.</summary>
public readonly record struct GuPiaoInfoStruct(int type, string name, string des);

/// <summary>A luxury item: name, price in millions and description.</summary>
public readonly record struct SheChiPinStruct(string name, long price, string des)
{
    public long Price() => price * 1000000L;
}

/// <summary>A charity project: name, price in units of 10,000,000 and its story.</summary>
public readonly record struct FuPinStruct(string name, long price, string des)
{
    public long Price() => price * 10000000L;
}

/// <summary>A dish of the canteen.</summary>
public readonly record struct CaiStructinfo(int type, string name, string des);
