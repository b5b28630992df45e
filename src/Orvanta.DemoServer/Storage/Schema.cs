/*
 * Holds the database layout as one SQL batch, which SeedImporter and NotificationSeeder run each
 * time they are called, before they look for their markers in meta. Each CREATE has IF NOT EXISTS,
 * so running it again keeps the data, but an existing table is skipped whole: a column added to
 * the text does not reach a data folder that already has the table. No foreign keys are declared,
 * so the code that writes or deletes rows must keep references intact, as SizedPortfolioSeeder
 * does by deleting statements before the users that its subquery looks up.
 */
namespace Orvanta.DemoServer.Storage;

/// <summary>The tables of the demo database.</summary>
public static class Schema
{
    /// <summary>
    /// Run this outside a transaction, since SQLite cannot switch to WAL inside one. Flags are
    /// stored as 0 or 1 and dates as TEXT. The large column of users and links holds a
    /// PortfolioScale value and defaults to 0, the seeded rows. The key of links is the pair of ids
    /// without kind, so two accounts can have only one link in a given direction; links_by_child
    /// serves lookups from the child's side. UNIQUE (user_id, day) allows one activity report per
    /// user and day. AUTOINCREMENT keeps the ids of deleted rows from being used again.
    /// </summary>
    public const string Create = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS meta (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS users (
            id INTEGER PRIMARY KEY,
            document TEXT NOT NULL UNIQUE,
            role_id INTEGER NOT NULL,
            system TEXT,
            name TEXT NOT NULL,
            name_key TEXT NOT NULL,
            short_name TEXT,
            email TEXT, user_type TEXT, susep TEXT,
            owner_name TEXT, owner_email TEXT, phone TEXT, birthday TEXT,
            group_zu TEXT,
            is_active INTEGER NOT NULL DEFAULT 1,
            is_first INTEGER NOT NULL DEFAULT 0,
            filial TEXT NOT NULL DEFAULT '', regional TEXT NOT NULL DEFAULT '',
            clientes TEXT NOT NULL DEFAULT '', premios TEXT NOT NULL DEFAULT '',
            segmentos_atendidos TEXT NOT NULL DEFAULT '', anos_atuacao TEXT NOT NULL DEFAULT '',
            pacotes TEXT NOT NULL DEFAULT '', funcionarios TEXT NOT NULL DEFAULT '',
            nome_fantasia TEXT, endereco TEXT, end_cep TEXT, end_num TEXT, fundacao TEXT, cargo TEXT,
            password_hash BLOB, password_salt BLOB, password_iterations INTEGER,
            large INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS links (
            parent_id INTEGER NOT NULL,
            child_id INTEGER NOT NULL,
            kind TEXT NOT NULL,
            large INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (parent_id, child_id)
        ) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS links_by_child ON links (child_id);
        CREATE TABLE IF NOT EXISTS statements (
            id INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL,
            year INTEGER NOT NULL,
            slot INTEGER NOT NULL,
            body TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS statements_by_user ON statements (user_id, slot);
        CREATE TABLE IF NOT EXISTS expert_profiles (
            user_id INTEGER PRIMARY KEY,
            role_id INTEGER NOT NULL,
            nome_completo TEXT NOT NULL, razao_social TEXT NOT NULL, nome_fantasia TEXT NOT NULL,
            data_inicio TEXT, aniversario TEXT,
            telefone TEXT NOT NULL, email TEXT NOT NULL,
            grupo_expert TEXT,
            agencia_id INTEGER NOT NULL,
            is_admin INTEGER NOT NULL,
            aceite_at TEXT,
            qtd_notificacao_nova INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS expert_plans (user_id INTEGER PRIMARY KEY, statement TEXT, celebrates TEXT);
        CREATE TABLE IF NOT EXISTS agencies (id INTEGER PRIMARY KEY, name TEXT NOT NULL, is_active INTEGER NOT NULL, position INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS lus (
            id INTEGER PRIMARY KEY, agencia_id INTEGER NOT NULL,
            nome_completo TEXT NOT NULL, razao_social TEXT NOT NULL, position INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS lu_brokers (lu_id INTEGER NOT NULL, broker_id INTEGER NOT NULL, position INTEGER NOT NULL, PRIMARY KEY (lu_id, broker_id));
        CREATE TABLE IF NOT EXISTS profile_updates (
            user_id INTEGER PRIMARY KEY,
            profile_due INTEGER NOT NULL, package_due INTEGER NOT NULL, package_deadline TEXT
        );
        CREATE TABLE IF NOT EXISTS tokens (token_hash BLOB PRIMARY KEY, user_id INTEGER NOT NULL, created_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS entry_log (
            id INTEGER PRIMARY KEY AUTOINCREMENT, user_id INTEGER NOT NULL, entry_id INTEGER NOT NULL, at TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS analytics (
            id INTEGER PRIMARY KEY AUTOINCREMENT, action TEXT NOT NULL, user_id INTEGER NOT NULL,
            verified INTEGER NOT NULL, description TEXT, at TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS activity_reports (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL,
            day TEXT NOT NULL,
            email TEXT NOT NULL,
            ligacoes_efetivadas INTEGER NOT NULL,
            abordagens_agendadas INTEGER NOT NULL,
            abordagens_realizadas_presencial INTEGER NOT NULL,
            abordagens_realizadas_virtual INTEGER NOT NULL,
            abordagens_lu_presencial INTEGER NOT NULL,
            abordagens_lu_virtual INTEGER NOT NULL,
            fechamentos_agendados INTEGER NOT NULL,
            fechamentos_realizados_presencial INTEGER NOT NULL,
            fechamentos_realizados_virtual INTEGER NOT NULL,
            fechamentos_lu_presencial INTEGER NOT NULL,
            fechamentos_lu_virtual INTEGER NOT NULL,
            propostas_fechadas_presencial INTEGER NOT NULL,
            propostas_fechadas_virtual INTEGER NOT NULL,
            recomendacoes_obtidas INTEGER NOT NULL,
            sent_at TEXT NOT NULL,
            UNIQUE (user_id, day)
        );
        CREATE TABLE IF NOT EXISTS activity_consultants (id INTEGER PRIMARY KEY, name TEXT NOT NULL, position INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS activity_trainings (id INTEGER PRIMARY KEY, name TEXT NOT NULL, position INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS activity_broker_tags (
            broker_id INTEGER PRIMARY KEY, consultant_id INTEGER NOT NULL, training_id INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS recognition_periods (list TEXT PRIMARY KEY, day TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS recognition_rows (
            list TEXT NOT NULL, pos INTEGER NOT NULL, corretora TEXT NOT NULL, agencia TEXT, qtd REAL NOT NULL,
            PRIMARY KEY (list, pos)
        );
        CREATE TABLE IF NOT EXISTS recognition_fame (
            position INTEGER PRIMARY KEY, ag TEXT NOT NULL,
            period_appg TEXT NOT NULL, appg INTEGER NOT NULL, appg_co TEXT NOT NULL, appg_ag TEXT NOT NULL,
            period_aprs TEXT NOT NULL, aprs REAL NOT NULL, aprs_co TEXT NOT NULL, aprs_ag TEXT NOT NULL,
            period_csrs TEXT NOT NULL, csrs REAL NOT NULL, csrs_co TEXT NOT NULL, csrs_ag TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS recognition_groups (
            position INTEGER PRIMARY KEY, name TEXT NOT NULL, img_title TEXT NOT NULL, img_badge TEXT NOT NULL, color TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS notifications (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL,
            titulo TEXT,
            mensagem TEXT NOT NULL,
            dados TEXT,
            data_visualizado TEXT,
            is_active INTEGER NOT NULL DEFAULT 1,
            created_at TEXT NOT NULL,
            updated_at TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS notifications_by_user ON notifications (user_id, id);
        CREATE TABLE IF NOT EXISTS geoloc_positions (
            user_id INTEGER NOT NULL, time INTEGER NOT NULL, latitude REAL NOT NULL, longitude REAL NOT NULL, received_at TEXT NOT NULL,
            PRIMARY KEY (user_id, time)
        );
        CREATE TABLE IF NOT EXISTS checkin_places (
            id INTEGER PRIMARY KEY, name TEXT NOT NULL, razao_social TEXT NOT NULL, endereco TEXT NOT NULL,
            lat REAL NOT NULL, lng REAL NOT NULL, refusal TEXT
        );
        CREATE TABLE IF NOT EXISTS checkin_questions (
            id INTEGER PRIMARY KEY, place_id INTEGER NOT NULL, pergunta TEXT NOT NULL, multi TEXT
        );
        CREATE TABLE IF NOT EXISTS checkin_answers (
            id INTEGER PRIMARY KEY AUTOINCREMENT, question_id INTEGER NOT NULL, user_id INTEGER NOT NULL,
            resposta TEXT NOT NULL, answered_at TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS checkins (
            id INTEGER PRIMARY KEY AUTOINCREMENT, user_id INTEGER NOT NULL, place_id INTEGER NOT NULL,
            lat REAL, lng REAL, online INTEGER NOT NULL, checked_in_at TEXT NOT NULL, checked_out_at TEXT
        );
        CREATE INDEX IF NOT EXISTS checkins_by_user ON checkins (user_id, checked_out_at);
        """;
}
