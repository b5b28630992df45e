namespace Orvanta;

/// <summary>
/// The kinds the experts pop-up layer plays (<c>Comemoracoes.Valor</c>) and the animation state of each.
/// </summary>
public static class CelebrationKinds
{
    public const int None = 0;
    public const int Partnership = 1;
    public const int BrokersDay = 2;
    public const int Message = 3;
    public const int RankingPlace = 4;
    public const int Christmas = 5;
    public const int Birthday = 6;

    public const string NoneState = "New State";
    public const string PartnershipState = "Comemorativo_Birthday_Orvanta";
    public const string BrokersDayState = "Dia_Corretor";
    public const string MessageState = "PopUp";
    public const string RankingPlaceState = "PopUp_Spot";
    public const string ChristmasState = "Natal";
    public const string BirthdayState = "Comemorativo_Birthday";

    /// <summary>The animation parameter that picks one of the idle variations.</summary>
    public const string IdleIndexParameter = "indexAni";

    /// <summary>The state a kind plays, or null for a value outside the table.</summary>
    public static string? StateOf(int kind) => kind switch
    {
        None => NoneState,
        Partnership => PartnershipState,
        BrokersDay => BrokersDayState,
        Message => MessageState,
        RankingPlace => RankingPlaceState,
        Christmas => ChristmasState,
        Birthday => BirthdayState,
        _ => null,
    };

    /// <summary>The broker's day, 12 October.</summary>
    public const int BrokersDayMonth = 10, BrokersDayDay = 12;
    public const int ChristmasMonth = 12, ChristmasDay = 25;
}
