namespace Nightshift.Engine.Ui;

/// <summary>What a <see cref="TextField"/> lets the player type.</summary>
public enum ContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, and a minus sign in front.</summary>
    Integer,

    /// <summary>Digits, one decimal point, and a minus sign in front.</summary>
    Decimal,

    /// <summary>The letters A to Z in either case and the digits.</summary>
    Alphanumeric,
}
