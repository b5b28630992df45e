using Orvanta.Service;

namespace Orvanta.Data;

/// <summary>
/// What the profile form hands to the profile update. Every value is text as typed (masked by the form);
/// a value that is empty or only white space is neither sent nor copied into the session.
/// </summary>
public sealed class UserProfile
{
    public string? nome_fantasia;
    public string? owner_email;
    public string? owner_name;

    /// <summary>As masked by the form: "(11) 91234-5678".</summary>
    public string? phone;

    /// <summary>dd/MM/yyyy.</summary>
    public string? birthday;
    public string? endereco;
    public string? end_num;
    public string? end_cep;

    /// <summary>The founding date, dd/MM/yyyy.</summary>
    public string? fundacao;
    public string? cargo;
    public string? anos_atuacao;
    public string? clientes;
    public string? funcionarios;
    public string? premios;
    public string? pacotes;

    /// <summary>The specialities joined with ", ".</summary>
    public string? segmentos_atendidos;

    /// <summary>Appends the values that are present, in the order the server reads them.</summary>
    internal void AddTo(QueryParams query) => query
        .AddIfPresent(nameof(nome_fantasia), nome_fantasia)
        .AddIfPresent(nameof(owner_email), owner_email)
        .AddIfPresent(nameof(owner_name), owner_name)
        .AddIfPresent(nameof(phone), phone)
        .AddIfPresent(nameof(birthday), birthday)
        .AddIfPresent(nameof(endereco), endereco)
        .AddIfPresent(nameof(end_cep), end_cep)
        .AddIfPresent(nameof(end_num), end_num)
        .AddIfPresent(nameof(cargo), cargo)
        .AddIfPresent(nameof(anos_atuacao), anos_atuacao)
        .AddIfPresent(nameof(fundacao), fundacao)
        .AddIfPresent(nameof(clientes), clientes)
        .AddIfPresent(nameof(funcionarios), funcionarios)
        .AddIfPresent(nameof(segmentos_atendidos), segmentos_atendidos)
        .AddIfPresent(nameof(premios), premios)
        .AddIfPresent(nameof(pacotes), pacotes);

    /// <summary>
    /// Writes the values that are present into <paramref name="user"/>. The two dates are copied only when
    /// written dd/MM/yyyy with every digit and naming a real day; otherwise the user's date stays as it was.
    /// </summary>
    internal void CopyInto(User user)
    {
        Set(owner_email, v => user.owner_email = v);
        Set(nome_fantasia, v => user.nome_fantasia = v);
        Set(owner_name, v => user.owner_name = v);
        Set(endereco, v => user.endereco = v);
        Set(end_cep, v => user.end_cep = v);
        Set(end_num, v => user.end_num = v);
        Set(cargo, v => user.cargo = v);
        Set(phone, v => user.phone = v);
        Set(anos_atuacao, v => user.anos_atuacao = v);
        Set(clientes, v => user.clientes = v);
        Set(funcionarios, v => user.funcionarios = v);
        Set(segmentos_atendidos, v => user.segmentos_atendidos = v);
        Set(premios, v => user.premios = v);
        Set(pacotes, v => user.pacotes = v);
        if (AccountDates.Exact(birthday) is { } born) user.birthday = born;
        if (AccountDates.Exact(fundacao) is { } founded) user.fundacao = founded;
    }

    private static void Set(string? value, Action<string> write)
    {
        if (!string.IsNullOrWhiteSpace(value))
            write(value);
    }
}
