using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// One row of the notification feed: the title, a one-line preview, how long ago and the date and time of a
/// message, bold while it is unread. Rows are reused as the list scrolls; <see cref="Gera_Notificacao"/> fills
/// one for the message it shows now. Built by <see cref="NotificationsBuilder"/>.
/// </summary>
public sealed class Note : Component
{
    public Text? Titulo;
    public Text? Mensagem;
    public Text? Tempo;
    public Text? Data_Hora;

    /// <summary>The mark beside an unread message.</summary>
    public Element? Dot;
    public Comemoracoes? popupManager;

    /// <summary>The message shown.</summary>
    public ExNotificacao? note;

    /// <summary>The list the row belongs to, which reports a message as seen.</summary>
    public Notifications? feed;

    private Button? _wired;

    /// <summary>Fills the row with <paramref name="nt"/>, its age counted to <paramref name="now"/> (the app's local time).</summary>
    public void Gera_Notificacao(ExNotificacao nt, Comemoracoes? popup, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(nt);
        popupManager = popup;
        note = nt;
        Wire();
        var untitled = string.IsNullOrWhiteSpace(nt.titulo);
        if (Titulo != null)
        {
            Titulo.Content = untitled ? NotificationTexts.Untitled : NotificationTexts.OneLine(nt.titulo!);
            Titulo.Color = untitled ? Theme.InkSoft : Theme.Ink;
        }
        if (Mensagem != null) Mensagem.Content = NotificationTexts.OneLine(NotificationTexts.Preview(nt.mensagem));
        if (Tempo != null) Tempo.Content = nt.created_at is { } at ? NotificationTexts.Age(now - at) : "";
        if (Data_Hora != null) Data_Hora.Content = nt.created_at is { } when ? NotificationTexts.Date(when) : "";
        Visualizado(false);
    }

    /// <summary>Read (asked, or the message has a seen date): title and preview plain, age italic. Unread: bold, age bold italic.</summary>
    public void Visualizado(bool view)
    {
        var read = view || note?.data_visualizado != null;
        var weight = read ? FontWeight.Regular : FontWeight.Bold;
        if (Titulo != null) Titulo.Weight = read ? FontWeight.Medium : FontWeight.Bold;
        if (Mensagem != null) Mensagem.Weight = weight;
        if (Tempo != null)
        {
            Tempo.Weight = weight;
            Tempo.Italic = true;
            Tempo.Color = read ? Theme.InkSoft : Theme.Blue;
        }
        Dot?.SetActive(!read);
    }

    /// <summary>The row's tap: the whole message in the pop-up at once, and the seen report for an unread one.</summary>
    public void OpenMsg()
    {
        if (note == null) return;
        if (feed != null) feed.OpenMessage(note);
        else popupManager?.ShowMsg(note.titulo, note.mensagem);
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        Titulo = map.Remap(Titulo);
        Mensagem = map.Remap(Mensagem);
        Tempo = map.Remap(Tempo);
        Data_Hora = map.Remap(Data_Hora);
        Dot = map.Remap(Dot);
        note = null;
        _wired = null;
    }

    private void Wire()
    {
        var button = Element.GetComponent<Button>();
        if (button == null || button == _wired) return;
        button.OnClick += OpenMsg;
        _wired = button;
    }
}
