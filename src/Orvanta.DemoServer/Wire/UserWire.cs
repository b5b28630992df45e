/*
 * Carries the user's profile as the app receives it, inside UserDataWire after a login and
 * UpdatedUserWire after a change. Nullable texts are forced into the JSON even when null, while
 * the other texts start empty, so a missing value reaches the app in one of two forms depending on
 * the property.
 */
using System.Text.Json.Serialization;

namespace Orvanta.DemoServer.Wire;

/// <summary>
/// The logged-in user inside the login answer (<c>UserData.user</c>). Every key is sent; a value
/// the user does not have (a staff member's group or address) is sent as null.
/// </summary>
public sealed class UserWire
{
    public int id { get; set; }
    /// <summary>
    /// A condition on the property wins over the serializer options' default ignore condition, so
    /// the key stays even if those options drop nulls. A new nullable property needs the same
    /// attribute to keep its key in that case.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? name { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? email { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? document { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? user_type { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? owner_name { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? owner_email { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? phone { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? birthday { get; set; }
    public int role_id { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? group_zu { get; set; }
    /// <summary>
    /// Kept as a number, unlike is_first, which is a bool; the two differ in the JSON as well.
    /// </summary>
    public int is_active { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? auth_token { get; set; }
    public bool is_first { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? suser { get; set; }
    /// <summary>
    /// From here to funcionarios the texts are not nullable: one left unset goes out as an empty
    /// string, so they need no attribute to survive the dropping of nulls.
    /// </summary>
    public string filial { get; set; } = "";
    public string regional { get; set; } = "";
    public string clientes { get; set; } = "";
    public string premios { get; set; } = "";
    public string segmentos_atendidos { get; set; } = "";
    public string anos_atuacao { get; set; } = "";
    public string pacotes { get; set; } = "";
    public string funcionarios { get; set; } = "";
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? nome_fantasia { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? endereco { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? end_cep { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? end_num { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? fundacao { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public string? cargo { get; set; }
}
