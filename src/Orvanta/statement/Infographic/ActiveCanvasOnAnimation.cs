using System.Globalization;
using System.Numerics;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The brokerage card: shown with the recognised picture, it follows <see cref="target"/> for 7 seconds, then flies
/// for 6 seconds to <see cref="endPos"/>, 400 or 450 mm in front of the viewer by the screen's shape, and rests
/// there. A brokerage sees its own figures, every other user a fixed sample. Time is the app's frame time.
/// </summary>
public sealed class ActiveCanvasOnAnimation : Component
{
    public const float FollowSeconds = 7;
    public const float FlySeconds = 6;
    public const float TurnSeconds = 3;
    public const float NearDepthMm = 400;
    public const float FarDepthMm = 450;

    public float factor;
    public float timer;
    public bool holdPostion;
    public ArAnchor target = new();
    public ArAnchor endPos = new();
    public Element? logoImg;
    public Text? textCorretora;
    public Text? atuacao;
    public Text? clientes;
    public Text? clientesText;
    public Text? segmentos;
    public Element? premiosContent;
    public Text? premios;
    public Text? premiosTXT;

    /// <summary>Where the card is now, in the camera's space.</summary>
    public Pose3 pose = Pose3.Identity;

    public override void OnStart()
    {
        timer = 0;
        holdPostion = true;
        pose = target.Pose;
        factor = App.ScreenHeight / (float)App.ScreenWidth;
        Log.Debug(factor.ToString(CultureInfo.InvariantCulture));
        endPos.Pose = new Pose3(new Vector3(0, 0, factor >= 0.74f ? NearDepthMm : FarDepthMm), Quaternion.Identity);
        SetData();
    }

    public override void Update()
    {
        timer += App.Clock.DeltaTime;
        if (holdPostion)
        {
            if (timer <= FollowSeconds)
            {
                // Our camera space has the picture's plane as its own x-y plane, so the card lies on it as it is.
                pose = target.Pose;
                return;
            }
            holdPostion = false;
            timer = 0;
        }
        else if (timer >= FlySeconds)
        {
            pose = endPos.Pose;
            Enabled = false;
            return;
        }
        // Each frame starts from where the card is, so it slows down as it nears the end.
        var position = Vector3.Lerp(pose.Position, endPos.Pose.Position, Math.Clamp(timer / FlySeconds, 0, 1));
        var rotation = Quaternion.Slerp(pose.Rotation, endPos.Pose.Rotation, Math.Clamp(timer / TurnSeconds, 0, 1));
        pose = new Pose3(position, rotation);
    }

    /// <summary>Fills the figures from the signed-in user; called once when the card starts.</summary>
    public void SetData()
    {
        var db = Database.Instance(App);
        var user = db?.userData?.user;
        if (user == null || user.role_id != RoleCodes.Brokerage)
        {
            Set(atuacao, InfographicFigures.SampleYears);
            Set(clientes, InfographicFigures.SampleInsured);
            Set(segmentos, InfographicFigures.SampleSegments);
            Set(premios, InfographicFigures.SampleBilling);
            db?.SendAnalytics(AnalyticsKeys.AdminViewedInfographic, "");
            return;
        }
        Set(atuacao, user.anos_atuacao);
        var insured = InfographicFigures.Insured(user.clientes);
        Set(clientes, insured.Value);
        Set(clientesText, insured.Caption);
        logoImg?.SetActive(false);
        Set(textCorretora, user.name ?? "");
        var billing = InfographicFigures.Billing(user.premios);
        premiosContent?.SetActive(billing != null);
        if (billing is { } b)
        {
            Set(premios, b.Value);
            Set(premiosTXT, b.Caption);
        }
        Set(segmentos, InfographicFigures.Segments(user.segmentos_atendidos));
        db!.SendAnalytics(AnalyticsKeys.BrokerageViewedInfographic + user.group_zu, "");
    }

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Content = value;
    }
}
