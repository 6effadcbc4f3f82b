namespace Velmara.Business;

/// <summary>The canteen's eight kitchen lines, one per regional cuisine.</summary>
public enum ProduceType
{
    ProduceType_0 = 0,
    ProduceType_1 = 1,
    ProduceType_2 = 2,
    ProduceType_3 = 3,
    ProduceType_4 = 4,
    ProduceType_5 = 5,
    ProduceType_6 = 6,
    ProduceType_7 = 7,
    ProduceType_Count = 8,
}
