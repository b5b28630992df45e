/*
 * Supplies the word lists that the demo people and brokerages are put together from, and Slug,
 * which turns a name into the part of an e-mail address. Entries are picked at random by a seeded
 * source, so adding, removing or moving one can change the names in newly built data. Slug folds
 * the text first and then drops what is not an ASCII letter or digit, so spaces and punctuation
 * vanish while digits stay.
 */
namespace Orvanta.DemoServer.DemoData;

/// <summary>Brazilian names, places and trade words the demo data is made of.</summary>
public static class NameBank
{
    /// <summary>
    /// Each entry is a single word. PersonFactory.Email takes the text before the first space, so a
    /// double name such as "Ana Maria" would give only "ana".
    /// </summary>
    public static readonly string[] FirstNames =
    [
        "Ana", "Beatriz", "Camila", "Daniela", "Eduarda", "Fernanda", "Gabriela", "Helena", "Isabela", "Juliana",
        "Larissa", "Luíza", "Mariana", "Natália", "Patrícia", "Renata", "Sílvia", "Tatiane", "Vanessa", "Yasmin",
        "André", "Bruno", "Caio", "Diego", "Eduardo", "Fábio", "Gustavo", "Henrique", "Igor", "João",
        "Leandro", "Marcelo", "Nícolas", "Otávio", "Paulo", "Rafael", "Sérgio", "Thiago", "Vinícius", "Wagner",
    ];

    /// <summary>
    /// FullName draws from this list twice and independently, so a person can get the same surname
    /// two times.
    /// </summary>
    public static readonly string[] Surnames =
    [
        "Silva", "Santos", "Oliveira", "Souza", "Rodrigues", "Ferreira", "Alves", "Pereira", "Lima", "Gomes",
        "Costa", "Ribeiro", "Martins", "Carvalho", "Araújo", "Melo", "Barbosa", "Rocha", "Dias", "Nascimento",
        "Andrade", "Moreira", "Nunes", "Marques", "Machado", "Mendes", "Freitas", "Cardoso", "Ramos", "Gonçalves",
        "Teixeira", "Moraes", "Peixoto", "Brandão", "Falcão", "Guimarães", "Conceição", "Assunção", "Simões", "Magalhães",
    ];

    public static readonly string[] TradeWords =
    [
        "Araucária", "Ipê", "Jequitibá", "Horizonte", "Confiança", "Aliança", "Prisma", "Farol", "Âncora", "Bússola",
        "Vértice", "Atlântica", "Serra Azul", "Vale Verde", "Nova Era", "Estrela Guia", "Bandeirante", "Paulista", "Guaraní", "Tietê",
        "São Jorge", "Santa Clara", "Boa Vista", "Primavera", "Girassol", "Pioneira", "Continental", "Cruzeiro", "Aurora", "Solar",
        "Paraná", "Mantiqueira", "Pantanal", "Cerrado", "Litoral", "Imperial", "Planalto", "Amazônia", "Sertão", "Bahia Sul",
        "Capixaba", "Gaúcha", "Mineira", "Fluminense", "Potiguar", "Candango", "Tropical", "Rio Claro", "Jacarandá", "Canário",
    ];

    /// <summary>
    /// A form uses either {0} alone or {1} with {2}, so string.Format needs all three arguments
    /// whichever form is drawn. With "Prisma" as {0} the first one gives "Prisma Corretora de
    /// Seguros Ltda".
    /// </summary>
    public static readonly string[] BrokerageForms =
    [
        "{0} Corretora de Seguros Ltda", "{0} Seguros e Benefícios Ltda", "Corretora {0} de Seguros S/S",
        "{0} Administração e Corretagem de Seguros Ltda", "{1} & {2} Corretores de Seguros Ltda",
        "{0} Consultoria em Seguros Ltda - ME", "{0} Seguros Vida e Previdência Eireli",
    ];

    public static readonly string[] Cities =
    [
        "Campinas", "Ribeirão Preto", "São José dos Campos", "Sorocaba", "Bauru", "Piracicaba", "São Carlos", "Jundiaí",
        "São Paulo", "Santo André", "Guarulhos", "Osasco", "Rio de Janeiro", "Niterói", "Vitória", "Belo Horizonte",
        "Uberlândia", "Juiz de Fora", "Curitiba", "Londrina", "Florianópolis", "Joinville", "Porto Alegre", "Caxias do Sul",
        "Goiânia", "Brasília", "Recife", "Salvador", "Fortaleza", "Natal",
    ];

    public static readonly string[] Streets =
    [
        "Rua Barão de Jaguara", "Avenida Paulista", "Rua XV de Novembro", "Avenida Brasil", "Rua Sete de Setembro",
        "Avenida Getúlio Vargas", "Rua Dom Pedro II", "Avenida Presidente Vargas", "Rua da Consolação", "Rua Marechal Deodoro",
        "Avenida Afonso Pena", "Rua Padre Anchieta", "Avenida Beira-Mar", "Rua Tiradentes", "Avenida João Pessoa",
    ];

    public static readonly string[] Segments =
    [
        "Vida", "Dental", "Previdência", "Saúde", "Acidentes Pessoais", "Empresarial", "Auto", "Residencial",
    ];

    /// <summary>
    /// PersonFactory.Staff does not draw from this list; it derives the cargo from the user type.
    /// </summary>
    public static readonly string[] Cargos =
    [
        "Sócio-diretor", "Diretora comercial", "Gerente de contas", "Sócia-administradora", "Coordenador de vendas",
    ];

    /// <summary>
    /// Kept as text because Phone places the code between brackets. The list does not run parallel
    /// to Cities (17 codes, 30 cities), so a code cannot be looked up by the index of a city.
    /// </summary>
    public static readonly string[] AreaCodes = ["11", "19", "16", "12", "15", "14", "21", "27", "31", "41", "48", "51", "61", "62", "71", "81", "85"];

    /// <summary>Lower-case ASCII letters of a text, for e-mail addresses ("São Jorge" gives "saojorge").</summary>
    public static string Slug(string text) =>
        new(TextKey.Fold(text).Where(char.IsAsciiLetterOrDigit).ToArray());
}
