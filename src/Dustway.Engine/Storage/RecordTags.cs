namespace Dustway.Engine;

/// <summary>The kinds of record in an object graph, each starting with its tag.</summary>
enum RecordTag : byte
{
    Header = 0,
    ClassWithId = 1,
    SystemClass = 4,
    LibraryClass = 5,
    Text = 6,
    Array = 7,
    PrimitiveTyped = 8,
    Reference = 9,
    Null = 10,
    End = 11,
    Library = 12,
    NullRun = 13,
    LongNullRun = 14,
    PrimitiveArray = 15,
    ObjectArray = 16,
    TextArray = 17,
}

/// <summary>What a class declares a member, or an array its elements, to be.</summary>
enum MemberType : byte
{
    Primitive = 0,
    Text = 1,
    Object = 2,
    SystemClass = 3,
    LibraryClass = 4,
    ObjectArray = 5,
    TextArray = 6,
    PrimitiveArray = 7,
}
