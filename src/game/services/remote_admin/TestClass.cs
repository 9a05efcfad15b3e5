/*
 * Gives ClassInfo fields of both supported and unsupported types, with defaults that should show
 * up in the exported values.
 */
namespace Grumbleton.Services.RemoteAdmin;

/// <summary>A record with every kind of field, for trying the exporter against the service.</summary>
public sealed class TestClass
{
    public enum MyEnum
    {
        Val1,
        Val2,
        Val3,
        Val4,
    }

    public string myString = "myString";
    public int myInt;
    public int[] myIntArray = [1, -2, 3, 4, 5];
    public double[] myDoubleArray = [1.25, 2.007, 3, -4, 5];
    /// <summary>
    /// Maps to Int64[], which SupportedTypes lacks, so ToJson leaves it out, as it does the uint
    /// and decimal arrays.
    /// </summary>
    public long[] myInt64Array = [-1, 2, 3, 4, 5];
    public uint[] myUInt32Array = [1, 2, 3, 4, 5];
    public decimal[] myDecArray = [1.4567m, 2, 3, 4, 5];
    public List<float> myFloatList = [1.25f, 2, -3.8902f, 4.32f, 5];
    public double myDouble = 345.678;
    public MyEnum myEnum = MyEnum.Val2;
    public List<string> myStringList = ["Test", "Other"];
    public string[] myStringArray = ["MyStringArray"];
    public bool myBool = true;
}
